#define uStreak uParams[0].z
#define uHides uParams[0].w // 0 for an additive surface
#define uSmoothness uParams[1].x
#define uMetallic uParams[1].y
#define uShininess uParams[1].z
#define uSolid uParams[1].w
#define uRim uParams[2].rgb

in vec3 vPosition;
in vec3 vNormal;
in vec2 vUv;
in vec4 vColour;
in vec3 vEmission;
out vec4 oColour;

// Stands in for pow(cosine, shininess).
float highlight(float cosine, float shininess) {
    return square(square(1.0 / (1.0 + max(1.0 - cosine, 0.0) * shininess * 0.3)));
}

#ifdef TEXTURED
vec4 sampleTexture() {
#ifdef STREAK
    vec2 along = vec2(0.0, uStreak * 0.06);
    return (texture(uTexture, vUv, uStreak) + texture(uTexture, vUv + along, uStreak) + texture(uTexture, vUv - along, uStreak)) / 3.0;
#else
    return texture(uTexture, vUv, uStreak * 4.0);
#endif
}
#endif

#ifdef MOTTLED
in vec2 vPlace;

// Patches of three sizes, each fading before it is small enough to shimmer. The pattern repeats every 100 m.
vec3 mottling(float away) {
    vec3 patches = vec3(
        textureLod(uExtra, vPlace * 0.02, 0.0).r,
        textureLod(uExtra, vPlace * 0.11, 0.0).r,
        textureLod(uExtra, vPlace * 0.45, 0.0).r);
    vec3 nearness = clamp(1.0 - away / vec3(500.0, 140.0, 60.0), 0.0, 1.0);
    return 1.0 + dot(patches - 0.5, uMottling.xyz * nearness) * square(square(vNormal.y)) * vec3(1.2, 1.0, 0.8);
}
#endif

#ifdef SHADOWED
uniform sampler2DShadow uShadowMap;

float sunShare(vec3 normal) {
    vec3 at = (uEyeToShadow * vec4(vPosition + normal * uShadow.y * 1.5, 1.0)).xyz;
#ifdef SOFTSHADOW
    vec3 a = vec3(0.9, 0.35, 0.0) * uShadow.x;
    vec3 b = vec3(-a.y, a.x, 0.0);
    float share = 0.25 * (texture(uShadowMap, at + a) + texture(uShadowMap, at - a) + texture(uShadowMap, at + b) + texture(uShadowMap, at - b));
#else
    float share = texture(uShadowMap, at);
#endif
    float outward = brightest(abs(at - 0.5));
    return mix(share, 1.0, saturate((outward - 0.4) * 10.0));
}
#endif

#if LAMPS > 0
// For each lamp: position and 1 / range squared; the cone's scaled axis and offset; power.
uniform vec4 uLamps[LAMPS * 3];

void addLamp(vec4 place, vec4 cone, vec3 power, vec3 normal, vec3 mirrored, inout vec3 diffuse, inout vec3 glints) {
    vec3 toLamp = place.xyz - vPosition;
    float squared = dot(toLamp, toLamp) + 1e-4;
    toLamp *= inversesqrt(squared);
    float far = saturate(squared * place.w);
    float inCone = saturate(cone.w - dot(toLamp, cone.xyz));
    float reach = square((1.0 - far) * inCone) / (1.0 + 22.0 * far);
    // Grazing light counts for far more than its cosine, or a headlamp would leave no pool on the road.
    float facing = dot(normal, toLamp);
    diffuse += power * (reach * saturate(min(0.6 + 0.4 * facing, 0.6 + 6.0 * facing)));
#ifdef MIRROR
    glints += power * (reach * highlight(dot(mirrored, toLamp), 160.0));
#endif
}

// Written out, because a software rasteriser is slow to index uniforms in a loop.
#define LAMP(i) addLamp(uLamps[3 * (i)], uLamps[3 * (i) + 1], uLamps[3 * (i) + 2].rgb, normal, mirrored, diffuse, glints);
#define FOUR_LAMPS(i) LAMP(i) LAMP(i + 1) LAMP(i + 2) LAMP(i + 3)

vec3 lampLight(vec3 normal, vec3 mirrored, inout vec3 glints) {
    vec3 diffuse = vec3(0.0);
    FOUR_LAMPS(0)
#if LAMPS > 4
    FOUR_LAMPS(4)
#endif
#if LAMPS > 8
    FOUR_LAMPS(8)
#endif
#if LAMPS > 12
    FOUR_LAMPS(12)
#endif
#if LAMPS > 16
    FOUR_LAMPS(16)
#endif
#if LAMPS > 20
    FOUR_LAMPS(20)
#endif
    return diffuse;
}
#endif

#ifdef MIRROR
// The linear light that a polished surface finds along a ray.
vec3 surroundings(vec3 ray) {
    vec4 cloud = clouds(ray);
    vec3 sky = mix(haze(ray), cloud.rgb, cloud.a * uSmoothness);
    float edge = 0.02 + square(1.0 - uSmoothness);
    vec3 colour = mix(uGround.rgb, sky, smoothstep(-edge, edge, ray.y));

    float overhead = (1.0 - smoothstep(0.36 - edge, 0.42 + edge, abs(ray.x))) * smoothstep(0.55 - edge, 0.65 + edge, ray.y);
    float strips = (1.0 - smoothstep(0.06 - edge, 0.09 + edge, abs(ray.y - 0.27))) * smoothstep(0.15, 0.6, abs(ray.x));
    return colour * colour + uWeather.w * (1.5 * overhead + 2.0 * strips);
}
#endif

#ifdef LIT
// The linear light that leaves the surface toward the eye. Reflections make glass more opaque.
vec3 shade(vec3 albedo, vec3 ray, inout float alpha) {
    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
    vec3 mirrored = reflect(ray, normal);
    float sunward = dot(normal, uToSun.xyz);
    vec3 sun = uSunPower.rgb;
#ifdef SHADOWED
    sun *= sunShare(normal);
#endif
    vec3 ambient = mix(uAmbientGround.rgb, uAmbientSky.rgb, 0.5 + 0.5 * normal.y);
    vec3 light = ambient + sun * max(sunward, 0.0) * 0.9 + uFillPower.rgb * max(dot(normal, uToFill.xyz), 0.0);
    vec3 glints = vec3(0.0);
#if LAMPS > 0
    // Lamps level off, sooner on a pale surface, so that asphalt shows their light and paint does not burn out.
    vec3 lamps = lampLight(normal, mirrored, glints);
    light += lamps / (1.0 + brightest(lamps) * (0.12 + brightest(albedo)));
#endif
    vec3 colour = albedo * light;
#ifdef SHEEN
    float grazing = square(square(1.0 - saturate(-dot(ray, normal))));
    glints += sun * saturate(sunward * 8.0) * highlight(dot(mirrored, uToSun.xyz), uShininess) * (0.02 + uShininess * 0.003 + 0.25 * grazing);
#ifdef MIRROR
    float polish = saturate(uSmoothness * 2.0 - 0.8);
    float fresnel = (0.075 + 0.6 * grazing) * polish;
    vec3 around = surroundings(mirrored);
    colour = mix(colour, albedo * (around + 0.45 * light), uMetallic * 0.8);
    colour = mix(colour, around, fresnel) + uRim * uRim * ambient * grazing * 0.3;
    alpha = mix(alpha, 1.0, alpha * saturate(fresnel + brightest(glints)));
#endif
    colour += glints;
#endif
    return colour;
}
#endif

void main() {
    vec4 base = vColour;
    vec3 emission = vEmission;
#ifdef TEXTURED
    vec4 texel = sampleTexture();
    base *= texel;
    emission *= texel.rgb;
#endif
#ifdef CUTOUT
    if (base.a < 0.5)
        discard;
#endif
    float alpha = max(saturate(base.a), uSolid);
    float away = length(vPosition);
    vec3 ray = vPosition / away;
#ifdef MOTTLED
    base.rgb *= mottling(away);
#endif
#ifdef LIT
    vec3 colour = sqrt(shade(base.rgb * base.rgb, ray, alpha) + emission * emission);
#else
    vec3 colour = base.rgb + emission;
#endif
    // What is too bright for the screen turns white at the core, as a lamp does on film.
    colour += saturate(brightest(colour) * 0.25 - 0.25) * 0.35;

    // Fog gathers quickly and arrives gently. What glows carries further through it.
    float depth = saturate((away - uFog.x) * uFog.y);
#ifdef LIT
    float glow = saturate(brightest(emission));
#else
    float glow = uSolid;
#endif
    float fog = mix(depth * (2.0 - depth), depth * depth, max(glow, 1.0 - uHides));
    colour = mix(colour, haze(ray) * uHides, fog);

    // Deep in the fog a solid surface leaves its alpha short, and the sky then shows through it.
    float presence = 1.0 - smoothstep(uFog.z, 1.0, depth);
    oColour = vec4(colour, uHides) * alpha * mix(vec4(presence), vec4(1.0, 1.0, 1.0, presence), uSolid);
}
