#version 330

// The colour that the grid's corners blend, straight across the window: without the perspective's division, which a flat grid
// does not need, and which a software renderer would make for every pixel.
noperspective in vec3 vColor;
out vec4 outColor;

void main()
{
    outColor = vec4(vColor, 1.0);
}
