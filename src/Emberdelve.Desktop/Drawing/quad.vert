#version 330 core

// Vertex.cs and Look.cs say what each value means; quad.frag what EFFECTS does.
layout(location = 0) in vec2 position;
layout(location = 1) in uvec2 inUv;
layout(location = 2) in vec4 inTint;
layout(location = 3) in uint inLook;
layout(location = 4) in uint inSlot;

uniform vec2 screenSize;

// Three texels a look: clip; overlay, glow and shine; the shine's slope and offset.
uniform usamplerBuffer looks;

// A kept mesh is drawn through these; quads sent each frame are already in screen units and clipped by their look.
uniform mat3 placement;
uniform vec4 meshClip;

const float UV_STEPS = 65536.0;

noperspective out vec2 uv;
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

    uv = vec2(inUv) / UV_STEPS;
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
