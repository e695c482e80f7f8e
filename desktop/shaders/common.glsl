// Stands in front of every shader. Positions are relative to the eye, on the world's axes.
// Light is linear, and a display colour is its square root: near enough to sRGB, and far cheaper.

layout(std140) uniform Frame {
    mat4 uEyeToClip;
    mat4 uEyeToShadow;
    vec4 uToSun;         // w: the radius of its disc, in radians
    vec4 uSunPower;      // linear, as are the fill and the ambient light
    vec4 uToFill;
    vec4 uFillPower;
    vec4 uAmbientSky;
    vec4 uAmbientGround;
    vec4 uZenith;        // display colours, down to uCloud
    vec4 uHorizon;
    vec4 uGround;
    vec4 uSunGlow;
    vec4 uCloud;
    vec4 uWeather;       // density at which cloud begins, cloud drift, stars, softboxes
    vec4 uFog;           // start, 1 / length, the share of it at which things begin to dissolve, the sky's depth
    vec4 uShadow;        // a texel in map units, a texel in metres
    vec4 uMottling;      // the strength of broad, middling and fine patches
};

uniform vec4 uParams[6];
uniform sampler2D uTexture;
uniform sampler2D uExtra; // the clouds, or the bloom

float saturate(float value) { return clamp(value, 0.0, 1.0); }
float square(float value) { return value * value; }
float brightest(vec3 colour) { return max(colour.r, max(colour.g, colour.b)); }

// Noise of under one step of an 8-bit channel, against bands in slow gradients.
float dither(vec2 pixel) { return (fract(dot(pixel, vec2(0.75487767, 0.56984029))) - 0.5) / 255.0; }

// The empty sky along a unit ray. It is also the colour of the fog.
vec3 haze(vec3 ray) {
    float low = square(1.0 - max(ray.y, 0.0));
    low *= low;
    float sunward = square(square(max(dot(ray, uToSun.xyz), 0.0)));
    float halo = square(square(square(sunward)));
    return mix(uZenith.rgb, uHorizon.rgb, low) + uSunGlow.rgb * (sunward * (0.2 + 0.35 * low) + 0.6 * halo);
}

// The clouds along a unit ray, as a colour and how much of the sky it hides.
vec4 clouds(vec3 ray) {
    float height = max(ray.y, 0.0);
    vec2 density = textureLod(uExtra, ray.xz * (0.17 / (height + 0.16)) + uWeather.y, 0.0).rg - uWeather.x;
    float cover = smoothstep(0.0, 0.14, density.r) * saturate(height * 7.0 - 0.1);
    vec3 lit = uCloud.rgb + uSunGlow.rgb * 0.6 * square(square(max(dot(ray, uToSun.xyz), 0.0)));
    vec3 shaded = mix(uCloud.rgb, uZenith.rgb, 0.4) * 0.88;
    return vec4(mix(lit, shaded, saturate(density.g * 2.2 + density.r * 1.4 - 0.25)), cover * uCloud.a);
}
