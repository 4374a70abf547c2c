#version 330

// Stretches the blurred picture over the whole window, dimmed, for the bars beside the picture itself.
uniform sampler2D uPicture;

// The rectangle that the picture covers, stretched: its corner and size in window pixels.
uniform vec4 uCover;

out vec4 outColor;

const float Dim = 0.45;

void main()
{
    vec2 place = (gl_FragCoord.xy - uCover.xy) / uCover.zw;
    outColor = vec4(textureLod(uPicture, place, 0.0).rgb * Dim, 1.0);
}
