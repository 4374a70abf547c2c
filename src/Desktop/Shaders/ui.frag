#version 330

// Draws pictures, letters and rounded shapes with premultiplied alpha.
uniform sampler2D uAtlas;

in vec4 vCoordinates;
in vec2 vMask;
in vec4 vFill;
flat in vec4 vShape;
flat in vec4 vStyle;
flat in vec2 vCut;
flat in vec4 vOutline;
flat in vec4 vLip;

out vec4 outColor;

const float Turn = 6.2831853;

float edgeDistance(vec2 point)
{
    vec2 corner = abs(point) - vShape.xy + vShape.z;
    return length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - vShape.z;
}

float inside(float edge, float pixel)
{
    return clamp(0.5 - edge / pixel, 0.0, 1.0);
}

vec4 shape(vec2 point, float pixel)
{
    float outline = vShape.w, lip = vStyle.y, softness = vStyle.z, gloss = vStyle.w;
    float edge = edgeDistance(point);
    vec4 color = vFill;
    if (gloss > 0.0)
        color.rgb = mix(color.rgb, vec3(color.a), gloss * inside(-edgeDistance(point + vec2(0.0, 7.0)) - outline, pixel * 1.5));
    if (lip > 0.0)
        color = mix(vLip, color, inside(edgeDistance(vec2(point.x, min(point.y - lip, 0.0))) + outline, pixel));
    if (outline > 0.0)
        color = mix(vOutline, color, inside(edge + outline, pixel));
    return color * (softness > 0.0 ? smoothstep(0.0, softness, -edge) : inside(edge, pixel));
}

void main()
{
    vec2 point = vCoordinates.zw;
    float pixel = max(length(vec2(dFdx(point.x), dFdy(point.x))), 0.0001);
    vec4 texel = textureLod(uAtlas, vCoordinates.xy, 0.0);
    // The field falls by 1/30 for each atlas pixel away from a letter's edge.
    float fieldPerPixel = length(dFdx(vCoordinates.xy) * vec2(textureSize(uAtlas, 0))) / 30.0;

    vec4 color;
    if (vStyle.x < 0.5) color = vFill * (vCut.y > 1.5 ? vec4(texel.a) : texel);
    else if (vStyle.x < 1.5) color = vFill * inside(vStyle.y - texel.a, max(fieldPerPixel, 0.0001));
    else color = shape(point, pixel);

    if (abs(vCut.y - 1.0) < 0.5) color.rgb = vec3(dot(color.rgb, vec3(0.3, 0.59, 0.11)));
    if (vCut.x < 1.0 && fract(atan(point.x, point.y) / Turn) >= vCut.x) color = vec4(0.0);
    outColor = max(abs(vMask.x), abs(vMask.y)) > 1.0 ? vec4(0.0) : color;
}
