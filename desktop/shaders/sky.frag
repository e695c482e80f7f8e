#define uRight uParams[0] // w: the width of a pixel, in radians
#define uUp uParams[1]
#define uForward uParams[2]

in vec2 vUv;
out vec4 oColour;

// At most one star in each cell of a grid laid over the dome.
float stars(vec3 ray) {
    const float cells = 70.0;
    vec2 at = ray.xz * (cells / (1.0 + abs(ray.y)));
    vec2 cell = floor(at);
    vec3 chance = fract(cell.xyx * vec3(0.3183, 0.4142, 0.7321));
    chance = fract(chance * (dot(chance, chance.yzx + 17.3) + 3.7) * 11.0);
    vec2 offset = at - cell - (0.2 + 0.6 * chance.xy);
    float radius = max(uRight.w * cells * 0.95, 0.07);
    return saturate(1.0 - dot(offset, offset) / square(radius)) * square(square(chance.z * chance.z)) * saturate(ray.y * 5.0 - 0.2);
}

// How much of the sky is hidden by thin streaks that lie far above the clouds.
float cirrus(vec3 ray) {
    vec2 at = mat2(0.8, -0.6, 0.6, 0.8) * ray.xz / (max(ray.y, 0.0) + 0.22);
    float banks = textureLod(uExtra, at * 0.06 + 0.3, 0.0).g;
    float fibres = textureLod(uExtra, at * vec2(0.07, 0.6) + banks * 0.35, 0.0).r;
    return smoothstep(0.3, 0.65, banks) * smoothstep(0.35, 0.8, fibres) * saturate(ray.y * 9.0 - 0.3);
}

void main() {
    vec2 screen = vUv * 2.0 - 1.0;
    vec3 ray = normalize(uForward.xyz + uRight.xyz * screen.x + uUp.xyz * screen.y);
    vec3 colour = haze(ray);
#ifdef STARS
    colour += stars(ray) * uWeather.z * vec3(0.85, 0.9, 1.0);
#endif
    float fromSun = distance(ray, uToSun.xyz) / max(uToSun.w, 1e-6);
    vec3 sunTint = sqrt(uSunPower.rgb / max(brightest(uSunPower.rgb), 1e-4));
    colour += sunTint * (saturate((1.0 - fromSun) * 12.0) + 0.45 / (1.0 + fromSun * fromSun)) * saturate(ray.y * 40.0);
#ifdef CIRRUS
    colour = mix(colour, uCloud.rgb + uSunGlow.rgb * 0.25, cirrus(ray) * uCloud.a * 0.75);
#endif
#ifdef CLOUDS
    vec4 cloud = clouds(ray);
    colour = mix(colour, cloud.rgb, cloud.a);
#endif
    oColour = vec4(colour + dither(gl_FragCoord.xy), 1.0);
}
