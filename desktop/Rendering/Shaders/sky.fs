#version 330
// The sky's colour comes from the vertices; only the sun's small bright disc needs each pixel.
// The dome is fine enough that the interpolated direction stays unit length, and no pow: the
// software GL's transcendental functions cost more than the rest of the sky together.

in vec3 direction;
in vec3 skyColor;

uniform vec3 towardsSun;
uniform vec3 sunColor;

out vec4 finalColor;

void main()
{
    float disc = smoothstep(0.99955, 0.9999, dot(direction, towardsSun));
    finalColor = vec4(skyColor + sunColor * disc * 3.0, 1.0);
}
