#version 330

// One bar as a grid of cells: each corner reads two blurred copies of the picture where it stands in the stretched picture, blends
// them and dims the blend.
uniform sampler2D uOlder;
uniform sampler2D uNewer;
uniform vec4 uBar;
uniform vec4 uCells;
uniform vec4 uCover;
// The window's size, in xy.
uniform vec4 uWindow;
// The dimming, and in w how far from the older copy to the newer.
uniform vec4 uDim;

noperspective out vec3 vColor;

void main()
{
    // A strip along each row, its corners bottom then top, whose first and last corners are repeated to step to the next row
    // without drawing between them: a corner reads the picture once for each row beside it, not once for each of its triangles.
    int across = int(uCells.x), along = 2 * across + 1;
    int step = clamp(gl_VertexID % (along + 3) - 1, 0, along);
    vec2 corner = vec2(step / 2, gl_VertexID / (along + 3) + step % 2);
    vec2 place = uBar.xy + uBar.zw * corner / uCells.xy;
    gl_Position = vec4(place / uWindow.xy * 2.0 - 1.0, 0.0, 1.0);

    vec2 uv = (place - uCover.xy) / uCover.zw;
    vec3 color = mix(textureLod(uOlder, uv, 0.0).rgb, textureLod(uNewer, uv, 0.0).rgb, uDim.w);
    vColor = color * uDim.rgb;
}
