// What all draws of one camera share. PassUniforms has the same layout.
layout(std140) uniform Pass {
    mat4 worldToClip;
    mat4 worldToShadow;
    vec3 eye;
    float time;
    vec3 viewDirection;
    float groundHeight;
    vec3 sunDirection;
    float shadowLift;
    vec3 sunLight;
    float shadowTexel;
    vec3 skyLight;
    float groundShade;
    vec3 groundLight;
    float groundShadeHeight;
    vec3 rimLight;
    float hazeStart;
    vec3 horizonColor;
    float hazePerMetre;
};
