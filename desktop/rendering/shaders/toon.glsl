// Two tones of light, a rim, the sun's shadow and haze. What can be is worked out for each vertex rather than each pixel,
// and handed on in as few vectors as will hold it.
uniform float footlights;
varying vec4 paint;
varying vec4 light; // facing the sun, edge-on to the eye, lost in haze, and glowing
#ifdef SHADOWED
varying vec3 inShadowMap;
uniform mat4 toShadowMap;
uniform sampler2DShadow shadowMap;
uniform float shadowTexel;
#endif
#ifdef TEXTURED
varying vec3 texturing;
#endif

#ifdef VERTEX
void main() {
#ifdef LIQUID
    vec3 at = liquidPosition(), facing = worldNormal();
#else
    vec3 at = worldPosition(), facing = worldNormal();
#endif
    gl_Position = toPicture * vec4(at, 1);
#ifdef LIQUID
    paint = color * _Color * _Colour;
#else
    paint = color * _Color;
#endif
    float edgeOn = (1. - dot(facing, normalize(eye - at))) * (1. - facing.y * facing.y);
    light = vec4(dot(facing, sun), edgeOn, (gl_Position.w - 11.) / 44., finish.w * lamps);
#ifdef SHADOWED
    inShadowMap = (toShadowMap * vec4(at + (facing * 2. + sun) * shadowTexel, 1)).xyz * .5 + .5;
#endif
#ifdef TEXTURED
    texturing = finish.xyz;
#endif
}
#else
float ramp(float from, float to, float value) { return clamp((value - from) / (to - from), 0., 1.); }

void main() {
    vec3 surface = paint.rgb;
#ifdef TEXTURED
#ifdef SPRAYED
    vec4 texel = sprayed(texturing.xy, paint.r);
    surface = vec3(1.);
#else
    vec4 texel = textureLod(_MainTex, texturing.xy, 0.);
#endif
    surface *= 1. + (texel.rgb - texel.a) * texturing.z;
#endif
#ifdef SHADOWED
    vec2 offCenter = abs(inShadowMap.xy - .5);
    float beyondMap = ramp(.45, .5, max(offCenter.x, offCenter.y));
    float sunlit = ramp(.1, .28, light.x) * max(textureLod(shadowMap, inShadowMap, 0.), beyondMap);
#else
    // With no shadow map to disagree, the light can wrap a little further round a face.
    float sunlit = ramp(-.13, .04, light.x);
#endif
    // Shade deepens a colour as well as tinting it, which keeps skin and fur from turning grey.
    vec3 tone = mix(shadeTone * (.72 + .34 * surface), litTone * (.93 + .1 * light.x), sunlit);
    vec3 seen = surface * mix(tone, vec3(1., .96, .92), footlights) + rim * ramp(.57, .7, light.y);
    seen = mix(seen, horizon, haze * ramp(0., 1., light.z));
    seen = mix(seen, vec3(1., .87, .52), light.w);
    pixel = vec4(seen, 1) * paint.a;
}
#endif
