#define uTexel uParams[0].xy
#define uThreshold uParams[0].z
#define uOpacity uParams[0].w

in vec2 vUv;
out vec4 oColour;

vec3 tap(float x, float y) {
    // The limit keeps a single glint from flashing over the whole picture.
    vec3 colour = clamp(textureLod(uTexture, vUv + vec2(x, y) * uTexel, 0.0).rgb, 0.0, 4.0);
    float peak = brightest(colour);
    return colour * (max(peak - uThreshold, 0.0) / (peak + 1e-4));
}

void main() {
    oColour = vec4(0.25 * (tap(-1.0, -1.0) + tap(1.0, -1.0) + tap(-1.0, 1.0) + tap(1.0, 1.0)), 1.0) * uOpacity;
}
