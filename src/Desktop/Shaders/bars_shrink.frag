#version 330

// The tiny copy, blurred: four times smaller again than the quarter copy, and blurred about four of its texels wide. Each of nine
// taps averages the sixteen quarter texels of one tiny texel in four reads between texels, which the bilinear filter averages.
uniform sampler2D uPicture;
uniform vec4 uTexel;

in vec2 vUV;
out vec4 outColor;

const float Reach = 1.5;
const float Weights[3] = float[](0.35, 0.3, 0.35);

void main()
{
    vec2 texel = uTexel.xy, quarter = texel * 0.25;
    vec3 sum = vec3(0.0);
    for (int x = 0; x < 3; x++)
        for (int y = 0; y < 3; y++)
        {
            vec2 at = vUV + vec2(x - 1, y - 1) * Reach * texel;
            vec3 box = textureLod(uPicture, at + vec2(-quarter.x, -quarter.y), 0.0).rgb + textureLod(uPicture, at + vec2(quarter.x, -quarter.y), 0.0).rgb
                + textureLod(uPicture, at + vec2(-quarter.x, quarter.y), 0.0).rgb + textureLod(uPicture, at + quarter, 0.0).rgb;
            sum += box * 0.25 * Weights[x] * Weights[y];
        }
    outColor = vec4(sum, 1.0);
}
