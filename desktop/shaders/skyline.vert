layout(location = 0) in vec3 aPosition;
layout(location = 3) in vec4 aColour;

out vec3 vPosition;
out vec4 vColour;

void main() {
    vPosition = aPosition;
    vColour = aColour;
    vec4 clip = uEyeToClip * vec4(aPosition, 0.0);
    gl_Position = vec4(clip.xy, clip.w * uFog.w, clip.w);
}
