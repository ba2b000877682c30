// A liquid in a vessel, lit as the toon surface is; the toon program follows this part. Its model stands on its origin in
// the colour _Colour, tinted by _Color, and _FillAmount is how far its surface has sunk: 0 full, 1 empty. _WobbleX and _WobbleZ tip the
// surface: its rim rises on one side and falls on the other, and the bottom stays where it is.
#define LIQUID
uniform vec4 _Colour;
uniform float _FillAmount, _WobbleX, _WobbleZ;

#ifdef VERTEX
// How far the surface rises for each metre from the middle, at a wobble of 1.
const float tipping = 6.;

vec3 liquidPosition() {
    vec3 held = position;
    float above = step(.0001, held.y);
    held.y = held.y * (1. - _FillAmount) + above * tipping * (held.x * _WobbleX + held.z * _WobbleZ);
    return (toWorld * vec4(held, 1)).xyz;
}
#endif
