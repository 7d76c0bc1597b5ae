layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec2 inUv;
layout(location = 3) in vec3 inBlendOffset;
layout(location = 4) in vec4 inColor;
layout(location = 5) in vec4 inFinish;
layout(location = 6) in vec4 inBones;

#ifdef SKINNED
uniform mat3x4 bonePoses[MAX_BONES];
uniform float blendWeight;
#else
uniform mat4 meshToWorld;
uniform mat4 normalToWorld;
#endif

out vec4 paint;
out vec2 uv;
out float coat;
out float gloss;
out vec3 restPosition;
out vec3 restNormal;
out vec3 worldPosition;

#ifdef LIT
// Faces are flat, so light is worked out here, once for sun and once for shade, and a pixel only picks between the
// two. Both are handed on gamma-encoded: a product of encoded values is the encoded product.
out vec3 inSun;
out vec3 inShade;
out vec3 shadowPoint;
out vec2 footShade;
out float highlight;
out float distanceShare;

const vec3 Encoding = vec3(1.0 / 2.2);

void light(vec3 normal) {
    float emission = inFinish.x;
    float facing = dot(normal, sunDirection);
    float upright = 1.0 - abs(normal.y);
    float glancing = 1.0 - abs(dot(normal, viewDirection));
    vec3 ambient = mix(groundLight, skyLight, normal.y * 0.5 + 0.5) + rimLight * glancing * glancing * upright;
    inShade = mix(pow(ambient, Encoding), vec3(1.0), emission);
    inSun = mix(pow(ambient + sunLight * max(facing, 0.0), Encoding), vec3(1.0), emission);

    // The sixteenth power by squaring: a software driver's pow is a logarithm and an exponential for each vertex.
    float reflected = max(dot(normal, normalize(sunDirection - viewDirection)), 0.0);
    reflected *= reflected;
    reflected *= reflected;
    reflected *= reflected;
    highlight = inFinish.y * 0.5 * reflected * reflected * step(0.0, facing);
    footShade = vec2((worldPosition.y - groundHeight) / groundShadeHeight, groundShade * upright * (1.0 - emission));
    distanceShare = (dot(worldPosition - eye, viewDirection) - hazeStart) * hazePerMetre;

    // Looking the shadow up a little above the face keeps the face from shading itself.
    shadowPoint = (worldToShadow * vec4(worldPosition + normal * shadowLift, 1.0)).xyz;
}
#endif

void main() {
#ifdef SKINNED
    float share = inBones.z / 255.0;
    mat3x4 pose = bonePoses[int(inBones.x)] * (1.0 - share) + bonePoses[int(inBones.y)] * share;
    worldPosition = vec4(inPosition + inBlendOffset * blendWeight, 1.0) * pose;
    vec3 normal = vec4(inNormal, 0.0) * pose;
#else
    worldPosition = (meshToWorld * vec4(inPosition, 1.0)).xyz;
    vec3 normal = mat3(normalToWorld) * inNormal;
#endif
    gl_Position = worldToClip * vec4(worldPosition, 1.0);
    paint = vec4(inColor.rgb * inColor.a, inColor.a);
    uv = inUv;
    coat = inFinish.z;
    gloss = inFinish.y;
    restPosition = inPosition;
    restNormal = inNormal;
#ifdef LIT
    light(normalize(normal));
#endif
}
