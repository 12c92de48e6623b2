out vec2 onScreen;

// One triangle that covers the viewport, at the far plane.
void main()
{
    onScreen = vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0);
    gl_Position = vec4(onScreen, 1.0, 1.0);
}
