#define uBloom uParams[0].x
#define uExposure uParams[0].y
#define uVignette uParams[0].z
#define uTexel uParams[1].xy

in vec2 vUv;
out vec4 oColour;

// Straight up to the knee and easing toward white above it, with a little more contrast and colour.
vec3 toneMap(vec3 colour) {
    const float knee = 0.8;
    vec3 over = max(colour - knee, 0.0);
    colour = min(colour, knee) + over / (1.0 + over / (1.04 - knee));
    colour = clamp(mix(vec3(dot(colour, vec3(0.3, 0.55, 0.15))), colour, 1.1), 0.0, 1.0);
    return mix(colour, colour * colour * (3.0 - 2.0 * colour), 0.25);
}

vec3 tap(vec2 pixels) { return textureLod(uTexture, vUv + pixels * uTexel, 0.0).rgb; }

float tone(float x, float y) { return dot(tap(vec2(x, y)), vec3(0.3, 0.55, 0.15)); }

// Blurs along an edge, never across it, and further the nearer it is to level or upright, where its steps are long.
vec3 smoothEdge(vec3 centre) {
    float rising = tone(0.5, 0.5) - tone(-0.5, -0.5);
    float falling = tone(0.5, -0.5) - tone(-0.5, 0.5);
    vec2 along = vec2(falling - rising, rising + falling);
    vec2 size = abs(along);
    float contrast = max(size.x, size.y);
    along *= 0.6 / (max(min(size.x, size.y) * 1.5, contrast * 0.45) + 1e-4);
    return mix(centre, 0.5 * (tap(along) + tap(-along)), 0.7 * saturate(contrast * 14.0 - 0.6));
}

void main() {
    vec3 colour = max(texelFetch(uTexture, ivec2(gl_FragCoord.xy), 0).rgb, 0.0);
#ifdef SMOOTHED
    colour = smoothEdge(colour);
#endif
#ifdef GRADED
    colour += textureLod(uExtra, vUv, 0.0).rgb * uBloom * 2.0;
    vec2 fromCentre = vUv - 0.5;
    float vignette = 1.0 - uVignette * smoothstep(0.08, 0.55, dot(fromCentre, fromCentre));
    colour = toneMap(colour * uExposure) * vignette + dither(gl_FragCoord.xy);
#endif
    oColour = vec4(colour, 1.0);
}
