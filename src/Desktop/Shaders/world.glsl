// What both stages of the world shader read. PassUniforms and WorldSetup.SetSurface fill them.
layout(std140) uniform Pass
{
    mat4 uViewProjection;
    mat4 uToShadow;
    vec4 uEye;            // position, time
    vec4 uBend;           // pivot x, pivot z, curvature
    vec4 uSky;
    vec4 uEquator;
    vec4 uGround;
    vec4 uToSun;          // direction, shadow strength
    vec4 uSunColor;
    vec4 uFogColor;
    vec4 uFogRange;       // start, 1 / length
    vec4 uLamps[4];       // position, 1 / range squared
    vec4 uLampColors[4];
};

uniform vec4 uSurface[9];
#define uTint uSurface[0]
#define uOverlay uSurface[1]
#define uSway uSurface[2].x
#define uFogShare uSurface[2].y
#define uSectionAltitude uSurface[2].z
#define uSectionSide uSurface[2].w
#define uOnTop uSurface[3].x
#define uGlows uSurface[3].y
#define uCovers uSurface[3].z
#define uLift uSurface[3].w
#define uTextureRect uSurface[4]
#define uFlow uSurface[4].xy
#define uDeep uSurface[5].rgb
#define uMid uSurface[6].rgb
#define uShore uSurface[7].rgb
#define uFoam uSurface[8]
#define uTime uEye.w

// All the lighting that is linear is done per vertex, which keeps a software renderer's pixels cheap.
#ifndef DEPTH
VARYING vec4 vShade;
#endif
#ifdef SHADOWS
VARYING vec3 vSun;
VARYING vec3 vShadow;
#endif
#ifdef LAMPS
VARYING vec3 vLampShare;
VARYING vec3 vWorld;
#endif
#ifdef TEXTURED
VARYING vec2 vUV;
#endif
#ifdef WATER
VARYING vec4 vWater;      // world x, world z, distance to the shore, fog
#endif
