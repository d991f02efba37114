#version 330
// A sphere around the camera, pinned to the far plane so it only fills what nothing else covered.
// The gradient, the clouds and the sun's wide glow are smooth, so they are worked out per vertex.

in vec3 vertexPosition;

uniform mat4 mvp;
uniform vec3 zenithColor;
uniform vec3 horizonColor;
uniform vec3 groundColor;
uniform vec3 towardsSun;
uniform vec3 sunColor;
uniform float time;
// Tiling value noise, an octave per channel (see the lit shader).
uniform sampler2D noiseMap;

out vec3 direction;
out vec3 skyColor;

void main()
{
    direction = vertexPosition;
    vec3 d = normalize(vertexPosition);
    vec3 sky = d.y >= 0.0
        ? mix(horizonColor, zenithColor, pow(d.y, 0.55))
        : mix(horizonColor, groundColor, smoothstep(0.0, 0.15, -d.y));
    // Soft clouds drift across the upper sky; the dome is fine enough to carry them per vertex.
    float up = max(d.y, 0.0);
    vec2 p = d.xz / (up + 0.2) * 0.14 + vec2(time * 0.001, 0.0);
    float cloud = dot(textureLod(noiseMap, p, 0.0), vec4(0.6, 0.25, 0.1, 0.05));
    cloud = smoothstep(0.52, 0.8, cloud) * smoothstep(0.0, 0.25, up);
    sky = mix(sky, mix(horizonColor, vec3(1.0), 0.7), cloud * 0.7);
    skyColor = sky + sunColor * pow(max(dot(d, towardsSun), 0.0), 12.0) * 0.18;
    vec4 clip = mvp * vec4(vertexPosition, 1.0);
    gl_Position = clip.xyww;
}
