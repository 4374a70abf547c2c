#version 330

// A grid of cells over one bar. Each corner reads the tiny picture, blurred, where it stands in the stretched picture, and the
// cells blend the corners' colours: the pixels between read nothing.
uniform sampler2D uPicture;
uniform vec4 uBar;
uniform vec4 uCells;
uniform vec4 uCover;
uniform vec4 uWindow;
uniform vec4 uDim;

out vec4 vColor;

// Taps between two texels, which the bilinear filter averages: a five texel wide blur in nine reads.
const float Reach = 1.5;
const float Weights[3] = float[](0.35, 0.3, 0.35);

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
    vec3 sum = vec3(0.0);
    for (int x = 0; x < 3; x++)
        for (int y = 0; y < 3; y++)
            sum += textureLod(uPicture, uv + vec2(x - 1, y - 1) * Reach * uWindow.zw, 0.0).rgb * Weights[x] * Weights[y];
    vColor = vec4(sum, 1.0) * uDim;
}
