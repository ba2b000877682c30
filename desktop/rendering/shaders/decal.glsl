// A flat drawing. It takes the colour of the light, but never falls into shade.
varying vec4 paint;

#ifdef VERTEX
void main() {
    gl_Position = toPicture * vec4(worldPosition(), 1);
    paint = color * _Color * vec4(mix(litTone, vec3(1), .65), 1);
}
#else
void main() { pixel = vec4(paint.rgb, 1) * paint.a; }
#endif
