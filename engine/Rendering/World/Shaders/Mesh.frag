in vec4 paint;
in vec2 uv;
in float coat;
in float gloss;
in vec3 restPosition;
in vec3 restNormal;
in vec3 worldPosition;

#ifdef LIT
in vec3 inSun;
in vec3 inShade;
in vec3 shadowPoint;
in vec2 footShade;
in float highlight;
in float distanceShare;
#endif

// 0 for additive surfaces, which hide nothing of what lies behind them.
uniform float covering;

out vec4 pixel;

vec3 glow = vec3(0.0);

vec4 over(vec4 top, vec4 bottom) {
    return top + bottom * (1.0 - top.a);
}

#ifdef SHADOWED
uniform sampler2DShadow shadowMap;

float sunShare() {
#ifdef SOFT_SHADOWS
    vec3 a = vec3(0.6, 0.25, 0.0) * shadowTexel;
    vec3 b = vec3(-0.25, 0.6, 0.0) * shadowTexel;
    return 0.25 * (texture(shadowMap, shadowPoint + a) + texture(shadowMap, shadowPoint - a)
        + texture(shadowMap, shadowPoint + b) + texture(shadowMap, shadowPoint - b));
#else
    return texture(shadowMap, shadowPoint);
#endif
}
#else
float sunShare() {
    return 1.0;
}
#endif

vec4 surface();

void main() {
#ifdef DEPTH_ONLY
    pixel = vec4(1.0);
#else
    vec4 color = surface();
#ifdef LIT
    float sun = sunShare();
    color.rgb *= mix(inShade, inSun, sun) * (1.0 - footShade.y * clamp(1.0 - footShade.x, 0.0, 1.0));
    color.rgb += highlight * sun * color.a;
    color.rgb = mix(color.rgb, horizonColor * color.a, clamp(distanceShare, 0.0, 1.0));
#endif
#ifdef OPAQUE
    pixel = vec4(color.rgb + glow, 1.0);
#else
    pixel = vec4(color.rgb + glow, color.a * covering);
#endif
#endif
}
