// Swells a mesh. The line grows thinner with distance, but more slowly than the mesh shrinks, so that it never vanishes.
uniform float weight;

#ifdef VERTEX
void main() {
    vec3 at = worldPosition();
    float width = .0042 * sqrt(length(eye - at)) * weight * outline;
    vec3 swollen = at + worldNormal() * width;

    // Set back along the line of sight, it leaves no specks in shallow creases.
    gl_Position = toPicture * vec4(swollen + normalize(swollen - eye) * width * 1.2, 1);
}
#else
void main() { pixel = vec4(vec3(.33, .18, .22) * litTone, 1); }
#endif
