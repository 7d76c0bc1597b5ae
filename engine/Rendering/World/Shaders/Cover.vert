// One triangle that covers the viewport, as far away as can be.
out vec2 clipPoint;

void main() {
    clipPoint = vec2(gl_VertexID == 2 ? 3.0 : -1.0, gl_VertexID == 1 ? 3.0 : -1.0);
    gl_Position = vec4(clipPoint, 1.0, 1.0);
}
