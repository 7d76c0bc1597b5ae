uniform sampler2D source;
uniform vec4 corner;

out vec4 pixel;

void main() {
    pixel = texelFetch(source, ivec2(gl_FragCoord.xy - corner.xy), 0);
}
