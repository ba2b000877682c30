// Comes before every program. VERTEX is defined in the vertex stage.
uniform mat4 toWorld, toPicture;
uniform vec3 eye, sun, litTone, shadeTone, rim, zenith, horizon;
uniform float haze, lamps;
uniform vec4 _Color;
uniform sampler2D _MainTex;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 finish; // the texture's coordinates, its share of the colour, and the glow
layout(location = 4) in float outline;

vec3 worldPosition() { return (toWorld * vec4(position, 1)).xyz; }

// The cofactors keep a normal upright on a squashed object.
vec3 worldNormal() {
    vec3 x = toWorld[0].xyz, y = toWorld[1].xyz, z = toWorld[2].xyz;
    return normalize(mat3(cross(y, z), cross(z, x), cross(x, y)) * normal);
}
#else
out vec4 pixel;
#endif
