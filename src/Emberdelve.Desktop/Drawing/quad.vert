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

noperspective out vec2 uv;
noperspective out vec4 tint;
noperspective out float shineDistance;
flat out vec4 overlay;
flat out vec4 glow;
flat out vec4 shine;
flat out int slot;

void main()
{
    gl_Position = vec4(position / screenSize * 2.0 - 1.0, 0.0, 1.0);
    gl_ClipDistance[0] = position.x - clip.x;
    gl_ClipDistance[1] = position.y - clip.y;
    gl_ClipDistance[2] = clip.z - position.x;
    gl_ClipDistance[3] = clip.w - position.y;

    uv = inUv;
    tint = inTint;
    shineDistance = inShineDistance;
    overlay = inOverlay;
    glow = inGlow;
    shine = inShine;
    slot = int(inSlot);
}
