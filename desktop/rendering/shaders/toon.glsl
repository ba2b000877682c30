// Two tones of light, a rim, the sun's shadow and haze. All that can be is worked out for each vertex, not for each pixel.
varying vec4 paint;
varying vec4 light; // towards the sun, edge-on to the eye, towards the sky, and glowing
varying float distance;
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
    vec3 at = worldPosition(), facing = worldNormal();
    gl_Position = toPicture * vec4(at, 1);
    distance = gl_Position.w;
    paint = color * _Color;
    light = vec4(dot(facing, sun), (1. - dot(facing, normalize(eye - at))) * (1. - facing.y * facing.y), facing.y, finish.w * lamps);
#ifdef SHADOWED
    inShadowMap = (toShadowMap * vec4(at + (facing * 2. + sun) * shadowTexel, 1)).xyz * .5 + .5;
#endif
#ifdef TEXTURED
    texturing = finish.xyz;
#endif
}
#else
void main() {
    vec4 surface = paint;
#ifdef TEXTURED
    vec4 texel = textureLod(_MainTex, texturing.xy, 0.);
    surface.rgb *= 1. + (texel.rgb - texel.a) * texturing.z;
#endif
#ifdef SHADOWED
    vec2 offCenter = abs(inShadowMap.xy - .5);
    float beyondMap = clamp(max(offCenter.x, offCenter.y) * 20. - 9., 0., 1.);
    float sunlit = smoothstep(.08, .3, light.x) * max(textureLod(shadowMap, inShadowMap, 0.), beyondMap);
#else
    // With no shadow map to disagree, the light can wrap a little further round a face.
    float sunlit = smoothstep(-.16, .06, light.x);
#endif
    // Shade deepens a colour as well as tinting it, which keeps skin and fur from turning grey.
    vec3 shade = shadeTone * (1. + .05 * light.z) * (.72 + .34 * surface.rgb);
    vec3 tone = mix(shade, litTone * (.93 + .1 * light.x), sunlit);
    vec3 seen = surface.rgb * tone + rim * smoothstep(.55, .72, light.y);
    seen = mix(seen, horizon, haze * smoothstep(8., 60., distance));
    seen = mix(seen, vec3(1., .87, .52), light.w);
    pixel = vec4(seen, 1) * surface.a;
}
#endif
