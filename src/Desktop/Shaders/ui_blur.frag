#version 330

// Redraws the 3D view out of focus behind a popup.
uniform sampler2D uScene;

in vec4 vCoordinates;
flat in vec4 vStyle;

out vec4 outColor;

// Eight taps on a spiral; the dark backdrop laid over the blur hides how few they are.
const vec2 Taps[8] = vec2[](
    vec2(0.25, 0.0), vec2(-0.32, 0.29), vec2(0.05, -0.56), vec2(0.40, 0.52),
    vec2(-0.74, -0.13), vec2(0.70, -0.45), vec2(-0.23, 0.87), vec2(-0.45, -0.86));

void main()
{
    float intensity = vStyle.y;
    vec2 size = vec2(textureSize(uScene, 0));
    vec2 reach = intensity * 0.0065 * vec2(size.y / size.x, 1.0);
    vec3 sum = vec3(0.0);
    for (int i = 0; i < 8; i++) sum += textureLod(uScene, vCoordinates.xy + reach * Taps[i], 0.0).rgb;
    outColor = vec4(sum / 8.0, 1.0) * min(intensity * 4.0, 1.0);
}
