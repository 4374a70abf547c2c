#version 330

// One direction of a wide blur, for the small copy of the picture that fills the bars beside it.
uniform sampler2D uPicture;
uniform vec4 uTexel;

in vec2 vUV;
out vec4 outColor;

// Taps between two texels, which the bilinear filter averages: 16 texels in 8 reads, and the centre's.
const float Offsets[4] = float[](1.5, 3.5, 5.5, 7.5);
const float Weights[4] = float[](0.2, 0.14, 0.08, 0.04);
const float CentreWeight = 0.08;

void main()
{
    vec3 sum = textureLod(uPicture, vUV, 0.0).rgb * CentreWeight;
    for (int i = 0; i < 4; i++)
    {
        vec2 reach = uTexel.xy * Offsets[i];
        sum += (textureLod(uPicture, vUV + reach, 0.0).rgb + textureLod(uPicture, vUV - reach, 0.0).rgb) * Weights[i];
    }
    outColor = vec4(sum, 1.0);
}
