in vec2 vUv;

void main() {
#ifdef TEXTURED
    if (texture(uTexture, vUv).a < 0.5)
        discard;
#endif
}
