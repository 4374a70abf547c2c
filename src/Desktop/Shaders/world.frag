#version 330
#define VARYING in
#include "world.glsl"

uniform sampler2D uTexture;
uniform sampler2DShadow uShadowMap;

// Premultiplied, so that one blend serves translucent and additive surfaces alike.
out vec4 outColor;

#ifdef WATER
// Close to a sine of period 1, and much cheaper.
vec2 wave(vec2 turns)
{
    vec2 t = fract(turns) * 2.0 - 1.0;
    return 4.0 * t * (1.0 - abs(t));
}

float below(float edge, float value, float sharpness)
{
    return clamp((edge - value) * sharpness + 0.5, 0.0, 1.0);
}

vec3 water(vec2 place, float shore)
{
    vec3 color = mix(mix(uShore, uMid, smoothstep(0.2, 3.2, shore)), uDeep, smoothstep(2.5, 11.0, shore));

    place -= uFlow * uTime;
    vec2 swell = wave(place * vec2(0.17, 0.13) + place.yx * vec2(0.07, -0.09) + uTime * vec2(0.13, -0.1));
    vec2 tide = wave(uTime * 0.21 + vec2(0.0, 0.3));
    float edge = below(0.5 + 0.12 * (swell.x + tide.x), shore, 22.0);
    float line = below(0.07, abs(shore - 1.35 - 0.2 * (swell.y + tide.y) - 0.08 * swell.x), 22.0);

    // One glint to each cell of a drifting grid, swelling and vanishing at its own pace.
    vec2 grid = (place + swell * 0.12) * vec2(0.27, 0.42) + uTime * vec2(0.045, 0.02);
    vec2 cell = floor(grid);
    vec2 luck = fract(cell * vec2(0.731, 0.417) + cell.yx * vec2(0.377, 0.619));
    luck = fract(luck.yx * (luck + 7.3) * 23.7);
    vec2 offset = (grid - cell - 0.2 - 0.6 * luck) * vec2(1.0, 1.7);
    float size = wave(vec2(luck.x * 5.0 + luck.y * 3.0 + uTime * 0.12)).x * 0.15;
    float glint = below(size, length(offset) + 0.01, 60.0) * below(shore, 2.2, 1.0);

    return mix(color, uFoam.rgb, uFoam.a * max(edge, max(line * 0.55, glint * 0.38)));
}
#endif

void main()
{
#ifndef DEPTH
    vec4 color = vShade;
#ifdef SHADOWS
    // The sampler compares and blends four taps.
    color.rgb += vSun * textureLod(uShadowMap, vShadow, 0.0);
#endif
#ifdef LAMPS
    for (int i = 0; i < 4; i++)
    {
        vec3 toLamp = uLamps[i].xyz - vWorld;
        float nearness = max(1.0 - dot(toLamp, toLamp) * uLamps[i].w, 0.0);
        color.rgb += vLampShare * uLampColors[i].rgb * (nearness * nearness);
    }
#endif
#ifdef TEXTURED
    color *= texture(uTexture, vUV);
#endif
#ifdef WATER
    color.rgb = mix(color.rgb * water(vWater.xy, vWater.z), uFogColor.rgb * color.a, vWater.w);
#endif
    outColor = color;
#endif
}
