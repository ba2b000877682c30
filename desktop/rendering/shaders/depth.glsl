#ifdef VERTEX
void main() { gl_Position = toPicture * vec4(worldPosition(), 1); }
#else
void main() { }
#endif
