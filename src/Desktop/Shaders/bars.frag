#version 330

// The colour that the grid's corners blend.
in vec4 vColor;
out vec4 outColor;

void main()
{
    outColor = vColor;
}
