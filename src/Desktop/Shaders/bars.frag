#version 330

// The blurred picture, dimmed. A software renderer draws a shader this plain as it would a copy.
uniform sampler2D uPicture;
uniform vec4 uDim;

in vec2 vUV;
out vec4 outColor;

void main()
{
    outColor = texture(uPicture, vUV) * uDim;
}
