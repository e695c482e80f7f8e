#define uTextureScale uParams[0].xy
#define uEyeToDecal mat3x4(uParams[3], uParams[4], uParams[5])

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColour;
layout(location = 4) in mat3x4 aToEye;
layout(location = 7) in vec4 aBaseColour;
layout(location = 8) in vec4 aEmission;

out vec3 vPosition;
out vec3 vNormal;
out vec2 vUv;
out vec4 vColour;
out vec3 vEmission;
#ifdef MOTTLED
out vec2 vPlace;
#endif

void main() {
    vPosition = vec4(aPosition, 1.0) * aToEye;
    gl_Position = uEyeToClip * vec4(vPosition, 1.0);

    // Dividing by the squared scale keeps normals upright on a stretched mesh.
    mat3 rows = mat3(aToEye);
    vec3 squaredScale = rows[0] * rows[0] + rows[1] * rows[1] + rows[2] * rows[2];
    vNormal = normalize(aNormal / (squaredScale + 1e-12) * rows + 1e-12);

#ifdef MOTTLED
    vPlace = aPosition.xz;
#endif
#ifdef DECAL
    vec3 inBox = vec4(vPosition, 1.0) * uEyeToDecal;
    gl_ClipDistance[0] = 0.5 - inBox.x;
    gl_ClipDistance[1] = 0.5 + inBox.x;
    gl_ClipDistance[2] = 0.5 - inBox.y;
    gl_ClipDistance[3] = 0.5 + inBox.y;
    gl_ClipDistance[4] = 0.5 - inBox.z;
    gl_ClipDistance[5] = 0.5 + inBox.z;
    float facing = -dot(vNormal, normalize(uEyeToDecal[2].xyz));
    vUv = (inBox.xy + 0.5) * uTextureScale;
    vColour = vec4(aBaseColour.rgb, aBaseColour.a * smoothstep(0.05, 0.3, facing));
    vEmission = aEmission.rgb;
#else
    vUv = aUv * uTextureScale;
    vColour = aColour * aBaseColour;
    vEmission = aColour.rgb * aEmission.rgb;
#endif
}
