#version 330 core

// Vertex.cs says what each value means.
noperspective in vec2 uv;
noperspective in vec4 tint;
noperspective in float shineDistance;
flat in vec4 overlay;
flat in vec4 glow;
flat in vec4 shine;
flat in int slot;

uniform sampler2D pages[8];

out vec4 result;

const vec3 LUMA = vec3(0.30, 0.59, 0.11);

// GL 3.3 cannot index samplers by a variable.
vec4 picture()
{
    if (slot < 4)
    {
        if (slot == 0) return texture(pages[0], uv);
        if (slot == 1) return texture(pages[1], uv);
        if (slot == 2) return texture(pages[2], uv);
        return texture(pages[3], uv);
    }
    if (slot == 4) return texture(pages[4], uv);
    if (slot == 5) return texture(pages[5], uv);
    if (slot == 6) return texture(pages[6], uv);
    return texture(pages[7], uv);
}

void main()
{
    vec4 texel = picture();
    vec3 colour = texel.rgb * tint.rgb;
    colour = mix(colour, vec3(dot(colour, LUMA)), glow.a);
    colour = mix(colour, overlay.rgb * texel.a, overlay.a);
    colour += (glow.rgb + shine.rgb * 2.0 * max(0.0, 1.0 - abs(shineDistance))) * texel.a;

    // With premultiplied blending, a quad that covers nothing only adds its light.
    result = vec4(min(colour, texel.a), texel.a * (1.0 - shine.a)) * tint.a;
}
