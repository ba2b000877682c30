uniform mat4 fromPicture;
varying vec3 sight;

#ifdef VERTEX
void main() {
    // One clockwise triangle covers the whole picture, behind everything.
    vec2 corner = vec2(gl_VertexID >> 1, gl_VertexID & 1) * 4. - 1.;
    gl_Position = vec4(corner, 1, 1);
    vec4 ahead = fromPicture * vec4(corner, 0, 1);
    sight = ahead.xyz / ahead.w - eye;
}
#else
void main() { pixel = vec4(mix(horizon, zenith, smoothstep(0., .36, normalize(sight).y)), 1); }
#endif
