#version 330

// A copy four times smaller again: four reads between texels, which the bilinear filter averages, cover all sixteen.
uniform sampler2D uPicture;
uniform vec4 uTexel;

in vec2 vUV;
out vec4 outColor;

void main()
{
    vec2 reach = uTexel.xy;
    outColor = vec4((textureLod(uPicture, vUV + vec2(-reach.x, -reach.y), 0.0).rgb + textureLod(uPicture, vUV + vec2(reach.x, -reach.y), 0.0).rgb
        + textureLod(uPicture, vUV + vec2(-reach.x, reach.y), 0.0).rgb + textureLod(uPicture, vUV + reach, 0.0).rgb) * 0.25, 1.0);
}
