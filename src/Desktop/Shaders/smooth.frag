#version 330

// Copies the 3D picture, blurring along its edges and never across them.
uniform sampler2D uPicture;
uniform vec4 uTexel;

in vec2 vUV;
out vec4 outColor;

const vec4 Brightness = vec4(0.4, 0.45, 0.15, 0.5);

vec4 tap(vec2 offset)
{
    return textureLod(uPicture, vUV + offset * uTexel.xy, 0.0);
}

void main()
{
    vec4 a = tap(vec2(-0.5, -0.5)), b = tap(vec2(0.5, -0.5)), c = tap(vec2(-0.5, 0.5)), d = tap(vec2(0.5, 0.5));
    float rising = dot(d - a, Brightness), falling = dot(c - b, Brightness);
    vec2 along = vec2(-(rising + falling), rising - falling);
    float contrast = length(along);
    along *= 0.58 * smoothstep(0.01, 0.06, contrast) / (max(abs(along.x), abs(along.y)) + 0.0001);
    outColor = mix(0.5 * (tap(along) + tap(-along)), 0.25 * (a + b + c + d), 0.12);
}
