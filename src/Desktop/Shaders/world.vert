#version 330
#define VARYING out
#include "world.glsl"

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUV;

out float gl_ClipDistance[1];

// The place of the instance of a mesh that a draw is making, three rows of a matrix, a single draw being one instance. A skinned
// mesh comes posed in the world already, as one instance at the origin.
layout(location = 5) in mat3x4 aModel;

const vec3 Daylight = vec3(1.02, 1.03, 1.03);

void main()
{
    mat3x4 model = aModel;
    vec3 world = vec4(aPosition, 1.0) * model;
#ifdef SWAYS
    float gust = sin(uTime * 1.7 + world.x * 0.35 + world.z * 0.25);
    world.xz += vec2(1.0, 0.4) * (gust * uSway * max(aUV.y, 0.0));
#endif
#ifdef LAMPS
    vWorld = world;
#endif
    // A cut model loses what lies on the far side of its cut, its shadow too. The cut is a clip plane, which only a cut model's
    // draw switches on, rather than a discarded pixel, so that it takes no program of its own; the side is 0 for anything uncut.
    gl_ClipDistance[0] = uSectionSide == 0.0 ? 1.0 : (world.y - uSectionAltitude) * uSectionSide;

#ifdef DEPTH
    gl_Position = uViewProjection * vec4(world, 1.0);
#else
    vec2 fromPivot = world.xz - uBend.xy;
    vec3 bent = world - vec3(0.0, uBend.z * dot(fromPivot, fromPivot), 0.0);
#ifdef UNLIT
    bent += normalize(uEye.xyz - bent) * uLift;
#endif
    gl_Position = uViewProjection * vec4(bent, 1.0);
    gl_Position.z = mix(gl_Position.z, gl_Position.z * 0.2 - gl_Position.w * 0.8, uOnTop);

    float fog = clamp((gl_Position.w - uFogRange.x) * uFogRange.y, 0.0, 1.0) * uFogShare;
    vec3 albedo = aColor.rgb * uTint.rgb;
    float alpha = uTint.a * max(aColor.a, uGlows);
    float lit = mix(1.0, aColor.a, uGlows);

#ifdef UNLIT
    vec3 shade = albedo, sun = vec3(0.0);
#else
    vec3 normal = vec4(aNormal, 0.0) * model;
    normal *= inversesqrt(max(dot(normal, normal), 1e-12));
    float facing = max(dot(normal, uToSun.xyz), 0.0);
    vec3 ambient = mix(uEquator.rgb, normal.y > 0.0 ? uSky.rgb : uGround.rgb, abs(normal.y));
    vec3 shade = albedo * mix(vec3(1.0), ambient, lit);
    vec3 sun = albedo * uSunColor.rgb * (lit * (0.55 * smoothstep(0.0, 0.2, facing) + 0.45 * facing));
#endif

#ifdef WATER
    // Water has colours of its own and only takes the light from here, with gentler shadows than land.
    vWater = vec4(world.xz, aUV.x, fog);
    shade = (shade + sun * 0.45) / Daylight;
    sun *= 0.55 / Daylight;
    float kept = alpha;
#else
    float kept = (1.0 - uOverlay.a) * (1.0 - fog) * alpha;
    shade = mix(mix(shade, uOverlay.rgb, uOverlay.a), uFogColor.rgb * uCovers, fog) * alpha;
#endif

    sun *= kept;
#ifdef SHADOWS
    vSun = sun * uToSun.w;
    vShadow = (uToShadow * vec4(world + normal * 0.05, 1.0)).xyz;
    sun -= vSun;
#endif
    vShade = vec4(shade + sun, alpha * uCovers);
#ifdef LAMPS
    vLampShare = albedo * (kept * lit * (0.7 + 0.3 * normal.y));
#endif
#ifdef TEXTURED
    vUV = aUV * uTextureRect.zw + uTextureRect.xy;
#endif
#endif
}
