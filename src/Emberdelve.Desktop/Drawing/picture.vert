#version 330 core

// One triangle that covers the whole viewport; the quads' clip planes leave it whole.
out float gl_ClipDistance[4];

void main()
{
    vec2 corner = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
    for (int plane = 0; plane < 4; plane++)
        gl_ClipDistance[plane] = 1.0;
}
