// Smooths the edges of a picture that was drawn with one sample a pixel: where the brightness steps, the pixel is blended
// with its neighbours along the edge, and left alone across it. A software driver pays four times over for real samples.
uniform sampler2D picture;
uniform vec2 texel;
uniform ivec2 origin;
varying vec2 place;

#ifdef VERTEX
void main() {
    vec2 corner = vec2(gl_VertexID >> 1, gl_VertexID & 1) * 4. - 1.;
    gl_Position = vec4(corner, 0, 1);
    place = corner * .5 + .5;
}
#else
// Steps smaller than this are shading, not edges.
const float edge = .06;

float brightness(vec4 color) { return dot(color.rgb, vec3(.3, .59, .11)) + color.a * .1; }

// Whole pixels are fetched as they are, which a software driver does far more cheaply than it samples between them.
vec4 at(ivec2 offset) { return texelFetch(picture, ivec2(gl_FragCoord.xy) - origin + offset, 0); }

void main() {
    vec4 middle = at(ivec2(0));
    float m = brightness(middle);
    float n = brightness(at(ivec2(0, 1))), s = brightness(at(ivec2(0, -1)));
    float e = brightness(at(ivec2(1, 0))), w = brightness(at(ivec2(-1, 0)));
    float contrast = max(max(max(n, s), max(e, w)), m) - min(min(min(n, s), min(e, w)), m);
    if (contrast < edge) { pixel = middle; return; }

    // The edge runs across the steepest slope. Two taps along it, each between two pixels, soften its stairs.
    vec2 slope = vec2(e - w, n - s);
    vec2 along = normalize(vec2(-slope.y, slope.x) + 1e-6) * texel;
    vec4 blended = (texture(picture, place + along * .75) + texture(picture, place - along * .75)) * .5;
    pixel = mix(middle, blended, smoothstep(edge, edge * 4., contrast) * .7);
}
#endif
