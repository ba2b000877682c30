// A tinted sprite that makes its own light.
varying vec4 paint;
varying vec2 inSprite;

#ifdef VERTEX
void main() {
    gl_Position = toPicture * vec4(position, 1);
    paint = vec4(color.rgb, 1) * color.a;
    inSprite = finish.xy;
}
#else
void main() { pixel = textureLod(_MainTex, inSprite, 0.) * paint; }
#endif
