#define uBloom uParams[0].x
#define uExposure uParams[0].y
#define uVignette uParams[0].z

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

void main() {
    vec3 colour = max(texelFetch(uTexture, ivec2(gl_FragCoord.xy), 0).rgb, 0.0);
    colour += textureLod(uExtra, vUv, 0.0).rgb * uBloom * 2.0;
    vec2 fromCentre = vUv - 0.5;
    float vignette = 1.0 - uVignette * smoothstep(0.08, 0.55, dot(fromCentre, fromCentre));
    oColour = vec4(toneMap(colour * uExposure) * vignette + dither(gl_FragCoord.xy), 1.0);
}
