uniform mat4 fromPicture;
varying vec3 sight;

#ifdef VERTEX
void main() {
    gl_Position = vec4(coveringCorner(), 1, 1);
    vec4 far = fromPicture * vec4(coveringCorner(), 0, 1);
    sight = far.xyz / far.w - eye;
}
#else
void main() { pixel = vec4(mix(horizon, zenith, smoothstep(0., .36, normalize(sight).y)), 1); }
#endif
