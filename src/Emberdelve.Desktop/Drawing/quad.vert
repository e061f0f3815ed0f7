#version 330 core

// Vertex.cs and Look.cs say what each value means; quad.frag what EFFECTS does.
layout(location = 0) in vec2 position;
layout(location = 1) in uvec2 inUv;
layout(location = 2) in vec4 inTint;
layout(location = 3) in uint inLook;
layout(location = 4) in uint inSlot;
// A kept mesh's: its quad's first corner's texture coordinates, U | V << 16.
layout(location = 5) in uint inFirstUv;

uniform vec2 screenSize;

// The quads sent each frame, a word at a time: a corner reads the texture coordinates of its quad's first corner there,
// where a kept mesh's corners are each given them. The renderer defines CORNER_WORDS, UV_WORD and CORNERS_PER_QUAD
// from the vertex's layout, and PIXEL_STEPS, the steps of texture coordinates in a pixel of the largest page, so that
// a whole pixel of every page is a whole number of them.
uniform usamplerBuffer corners;

// Three texels a look: clip; overlay, glow and shine; the shine's slope and offset.
uniform usamplerBuffer looks;

// A kept mesh is drawn through these; quads sent each frame are already in screen units and clipped by their look.
uniform mat3 placement;
uniform vec4 meshClip;
uniform bool isMesh;

// The page's coordinates are split into a whole pixel of the quad's picture and a part within the picture, and only
// the latter is interpolated: interpolating coordinates across the whole page would round them by where the picture
// lies on it, so that a picture moved on its page would be sampled with other weights at the same place on the screen.
flat out uvec2 origin;
noperspective out vec2 local;
noperspective out vec4 tint;
flat out int slot;
#if EFFECTS
noperspective out float shineDistance;
flat out vec4 overlay;
flat out vec4 glow;
flat out vec4 shine;
#endif

vec4 colour(uint bytes)
{
    return vec4((uvec4(bytes) >> uvec4(0u, 8u, 16u, 24u)) & 0xffu) / 255.0;
}

void main()
{
    int at = int(inLook) * 3;
    vec4 clip = uintBitsToFloat(texelFetch(looks, at));

    vec2 place = (placement * vec3(position, 1.0)).xy;
    vec4 bounds = vec4(max(clip.xy, meshClip.xy), min(clip.zw, meshClip.zw));
    gl_Position = vec4(place / screenSize * 2.0 - 1.0, 0.0, 1.0);
    gl_ClipDistance[0] = place.x - bounds.x;
    gl_ClipDistance[1] = place.y - bounds.y;
    gl_ClipDistance[2] = bounds.z - place.x;
    gl_ClipDistance[3] = bounds.w - place.y;

    uint first = isMesh
        ? inFirstUv
        : texelFetch(corners, (gl_VertexID / CORNERS_PER_QUAD * CORNERS_PER_QUAD) * CORNER_WORDS + UV_WORD).r;
    origin = uvec2(first & 0xffffu, first >> 16u) / uint(PIXEL_STEPS) * uint(PIXEL_STEPS);
    local = vec2(inUv) - vec2(origin);
    tint = inTint;
    slot = int(inSlot);
#if EFFECTS
    uvec4 colours = texelFetch(looks, at + 1);
    vec3 shinePlane = uintBitsToFloat(texelFetch(looks, at + 2).xyz);
    shineDistance = dot(place, shinePlane.xy) + shinePlane.z;
    overlay = colour(colours.x);
    glow = colour(colours.y);
    shine = colour(colours.z);
#endif
}
