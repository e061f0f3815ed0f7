#version 330 core

// A picture drawn at the same pixels as the window's, copied texel for pixel.
uniform sampler2D picture;

out vec4 color;

void main()
{
    color = texelFetch(picture, ivec2(gl_FragCoord.xy), 0);
}
