#version 330

// See UIVertex for what each attribute holds.
layout(location = 0) in vec4 aPosition;
layout(location = 1) in vec4 aCoordinates;
layout(location = 2) in vec4 aShape;
layout(location = 3) in vec4 aStyle;
layout(location = 4) in vec4 aCut;
layout(location = 5) in vec4 aFill;
layout(location = 6) in vec4 aOutline;
layout(location = 7) in vec4 aLip;

out vec4 vCoordinates;
out vec2 vMask;
out vec4 vFill;
flat out vec4 vShape;
flat out vec4 vStyle;
flat out vec2 vCut;
flat out vec4 vOutline;
flat out vec4 vLip;

vec4 premultiplied(vec4 color)
{
    return vec4(color.rgb * color.a, color.a);
}

void main()
{
    gl_Position = aPosition;
    vCoordinates = aStyle.x > 2.5 ? vec4(aPosition.xy * 0.5 + 0.5, 0.0, 0.0) : aCoordinates;
    vMask = aCut.xy;
    vFill = premultiplied(aFill);
    vShape = aShape;
    vStyle = aStyle;
    vCut = aCut.zw;
    vOutline = premultiplied(aOutline);
    vLip = premultiplied(aLip);
}
