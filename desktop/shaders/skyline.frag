in vec3 vPosition;
in vec4 vColour;
out vec4 oColour;

void main() {
    oColour = vec4(mix(haze(normalize(vPosition)), vColour.rgb, vColour.a) + dither(gl_FragCoord.xy), 1.0);
}
