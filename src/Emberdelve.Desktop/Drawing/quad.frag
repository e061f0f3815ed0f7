#version 330 core

// Vertex.cs says what each value means. PAGES is how many pages the batch binds; EFFECTS is 1 if any of its quads has
// an overlay, a glow or a shine. Software GL runs every branch for every pixel, so a batch skips what it cannot use.
// INDEXED is 1 where the driver shades a triangle at a time and can pick a page by its number: a slot is the same
// across a quad, so that one picture is sampled rather than one for each page.
#if INDEXED
#extension GL_ARB_gpu_shader5 : require
#endif

flat in uvec2 origin;
noperspective in vec2 local;
noperspective in vec4 tint;
flat in int slot;
#if EFFECTS
noperspective in float shineDistance;
flat in vec4 overlay;
flat in vec4 glow;
flat in vec4 shine;
#endif

uniform sampler2D pages[PAGES];

out vec4 result;

const vec3 LUMA = vec3(0.30, 0.59, 0.11);

const float UV_STEPS = 65536.0;

// The part within the picture is rounded to these parts of a step, so that adding the whole pixel to it is exact in
// floating point on any page: the sum then keeps 23 significant bits, and scaling it to a page's pixels keeps it exact.
const float LOCAL_PARTS = 128.0;

vec4 picture(vec2 uv)
{
#if INDEXED
    return texture(pages[slot], uv);
#else
    // GL 3.3 by itself cannot index samplers by a variable.
#if PAGES > 1
    if (slot == 1) return texture(pages[1], uv);
#endif
#if PAGES > 2
    if (slot == 2) return texture(pages[2], uv);
#endif
#if PAGES > 3
    if (slot == 3) return texture(pages[3], uv);
#endif
#if PAGES > 4
    if (slot == 4) return texture(pages[4], uv);
#endif
#if PAGES > 5
    if (slot == 5) return texture(pages[5], uv);
#endif
#if PAGES > 6
    if (slot == 6) return texture(pages[6], uv);
#endif
#if PAGES > 7
    if (slot == 7) return texture(pages[7], uv);
#endif
#if PAGES > 8
    if (slot == 8) return texture(pages[8], uv);
#endif
#if PAGES > 9
    if (slot == 9) return texture(pages[9], uv);
#endif
#if PAGES > 10
    if (slot == 10) return texture(pages[10], uv);
#endif
#if PAGES > 11
    if (slot == 11) return texture(pages[11], uv);
#endif
#if PAGES > 12
    if (slot == 12) return texture(pages[12], uv);
#endif
#if PAGES > 13
    if (slot == 13) return texture(pages[13], uv);
#endif
#if PAGES > 14
    if (slot == 14) return texture(pages[14], uv);
#endif
#if PAGES > 15
    if (slot == 15) return texture(pages[15], uv);
#endif
#if PAGES > 16
    if (slot == 16) return texture(pages[16], uv);
#endif
#if PAGES > 17
    if (slot == 17) return texture(pages[17], uv);
#endif
#if PAGES > 18
    if (slot == 18) return texture(pages[18], uv);
#endif
#if PAGES > 19
    if (slot == 19) return texture(pages[19], uv);
#endif
#if PAGES > 20
    if (slot == 20) return texture(pages[20], uv);
#endif
#if PAGES > 21
    if (slot == 21) return texture(pages[21], uv);
#endif
#if PAGES > 22
    if (slot == 22) return texture(pages[22], uv);
#endif
#if PAGES > 23
    if (slot == 23) return texture(pages[23], uv);
#endif
#if PAGES > 24
    if (slot == 24) return texture(pages[24], uv);
#endif
#if PAGES > 25
    if (slot == 25) return texture(pages[25], uv);
#endif
#if PAGES > 26
    if (slot == 26) return texture(pages[26], uv);
#endif
#if PAGES > 27
    if (slot == 27) return texture(pages[27], uv);
#endif
#if PAGES > 28
    if (slot == 28) return texture(pages[28], uv);
#endif
#if PAGES > 29
    if (slot == 29) return texture(pages[29], uv);
#endif
#if PAGES > 30
    if (slot == 30) return texture(pages[30], uv);
#endif
#if PAGES > 31
    if (slot == 31) return texture(pages[31], uv);
#endif
    return texture(pages[0], uv);
#endif
}

void main()
{
    vec4 texel = picture((vec2(origin) + roundEven(local * LOCAL_PARTS) / LOCAL_PARTS) / UV_STEPS);
    // Every variant below gives nothing for a clear texel, and blending nothing leaves the pixel as it was: software GL
    // skips the blend of a block of pixels that are all let go.
    if (texel.a == 0.0)
        discard;
    vec3 colour = texel.rgb * tint.rgb;
#if EFFECTS
    colour = mix(colour, vec3(dot(colour, LUMA)), glow.a);
    colour = mix(colour, overlay.rgb * texel.a, overlay.a);
    colour += (glow.rgb + shine.rgb * 2.0 * max(0.0, 1.0 - abs(shineDistance))) * texel.a;

    // With premultiplied blending, a quad that covers nothing only adds its light.
    result = vec4(min(colour, texel.a), texel.a * (1.0 - shine.a)) * tint.a;
#else
    // What the lines above leave of a quad with no overlay, glow or shine.
    result = vec4(min(colour, texel.a), texel.a) * tint.a;
#endif
}
