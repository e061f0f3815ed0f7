#version 330 core

layout(location = 0) in vec2 position;
layout(location = 1) in vec2 inUv;
layout(location = 2) in vec4 clip;
layout(location = 3) in vec4 inTint;
layout(location = 4) in vec4 inOverlay;
layout(location = 5) in vec4 inGlow;
layout(location = 6) in vec4 inShine;
layout(location = 7) in float inShineDistance;
layout(location = 8) in float inSlot;

uniform vec2 screenSize;

// A kept mesh is drawn through these; quads sent each frame are already in screen units and clipped by their own.
uniform mat3 placement;
uniform vec4 meshClip;

noperspective out vec2 uv;
noperspective out vec4 tint;
noperspective out float shineDistance;
flat out vec4 overlay;
flat out vec4 glow;
flat out vec4 shine;
flat out int slot;

void main()
{
    vec2 place = (placement * vec3(position, 1.0)).xy;
    vec4 bounds = vec4(max(clip.xy, meshClip.xy), min(clip.zw, meshClip.zw));
    gl_Position = vec4(place / screenSize * 2.0 - 1.0, 0.0, 1.0);
    gl_ClipDistance[0] = place.x - bounds.x;
    gl_ClipDistance[1] = place.y - bounds.y;
    gl_ClipDistance[2] = bounds.z - place.x;
    gl_ClipDistance[3] = bounds.w - place.y;

    uv = inUv;
    tint = inTint;
    shineDistance = inShineDistance;
    overlay = inOverlay;
    glow = inGlow;
    shine = inShine;
    slot = int(inSlot);
}
