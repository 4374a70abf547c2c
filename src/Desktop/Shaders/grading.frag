#version 330

// The colour-grading pass. Each uniform is the material property of the same name.
uniform sampler2D uPicture;
uniform sampler2D uMask;
uniform vec4 uTexel;
uniform vec4 _Color, _HueCos, _HueSin, _HueVector, _Contrast, _Brightness, _Saturation;
uniform vec4 _CentralFactor, _SideFactor, _Blur, _VignetteColor, _VignetteAmount, _VignetteSoftness;

in vec2 vUV;
out vec4 outColor;

const vec3 GreyAxis = vec3(0.57735);

vec3 around(vec2 reach)
{
    return texture(uPicture, vUV + reach).rgb + texture(uPicture, vUV - reach).rgb
        + texture(uPicture, vUV + vec2(reach.x, -reach.y)).rgb + texture(uPicture, vUV - vec2(reach.x, -reach.y)).rgb;
}

void main()
{
    vec3 color = texture(uPicture, vUV).rgb;
#ifdef SHARPEN
    color = color * _CentralFactor.x - around(uTexel.xy) * _SideFactor.x;
#endif
#ifdef BLUR
    float blur = _Blur.x * texture(uMask, vec2(vUV.x, 1.0 - vUV.y)).r;
    color = mix(color, (around(uTexel.xy * 1.5 * blur) + around(uTexel.xy * 3.5 * blur)) / 8.0, min(blur * 2.0, 1.0));
#endif
    color = color * _HueCos.x + cross(GreyAxis, color) * _HueSin.x + _HueVector.rgb * dot(GreyAxis, color);
    color = (color - 0.5) * _Contrast.x + _Brightness.x;
    color = mix(vec3(dot(color, vec3(0.3, 0.59, 0.11))), color, _Saturation.x) * _Color.rgb;
#ifdef VIGNETTE
    color = mix(color, _VignetteColor.rgb, _VignetteColor.a * smoothstep(_VignetteSoftness.x, _VignetteAmount.x, length(vUV - 0.5)));
#endif
    outColor = vec4(color, 1.0);
}
