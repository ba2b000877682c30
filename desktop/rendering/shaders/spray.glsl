// Spray paint over a coat, lit as the toon surface is; the toon program follows this part. A vertex's red says how much paint
// it has: none shows the coat below (_TexA), all of it the coat sprayed on (_MainTex), and between the two it blends, so
// the edge of a stroke is soft. The vertex colour is spent on that, so the fur beneath is taken to be white.
#define SPRAYED
uniform sampler2D _TexA;

#ifndef VERTEX
vec4 sprayed(vec2 at, float paint) {
    return mix(textureLod(_TexA, at, 0.), textureLod(_MainTex, at, 0.), smoothstep(.15, .85, paint));
}
#endif
