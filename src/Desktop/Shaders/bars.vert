#version 330

// A rectangle that fills the viewport, with the place in the stretched picture that each corner shows.
uniform vec4 uPlace;

out vec2 vUV;

void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1);
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
    vUV = uPlace.xy + corner * uPlace.zw;
}
