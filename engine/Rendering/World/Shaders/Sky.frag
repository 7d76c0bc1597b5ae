in vec2 clipPoint;

// From (x, y, 1) in clip space to the direction in which that pixel looks.
uniform mat4 clipToDirection;
uniform vec4 zenithColor;

out vec4 pixel;

void main() {
    vec3 direction = normalize(mat3(clipToDirection) * vec3(clipPoint, 1.0));
    float lowness = 1.0 - clamp(direction.y * 1.8, 0.0, 1.0);
    vec3 sky = mix(zenithColor.rgb, horizonColor, lowness * lowness);
    float halo = max(dot(direction, sunDirection), 0.0);
    halo *= halo;
    halo *= halo;
    pixel = vec4(sky + sunLight * 0.2 * halo * halo * (1.0 - lowness), 1.0);
}
