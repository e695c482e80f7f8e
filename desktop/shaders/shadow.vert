layout(location = 0) in vec3 aPosition;
layout(location = 2) in vec2 aUv;
layout(location = 4) in mat3x4 aToEye;

out vec2 vUv;

void main() {
    vUv = aUv * uParams[4].xy;
    gl_Position = mat4(uParams[0], uParams[1], uParams[2], uParams[3]) * vec4(vec4(aPosition, 1.0) * aToEye, 1.0);
}
