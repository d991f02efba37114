#version 330
// The sun's shadow pass: positions only.

in vec3 vertexPosition;
#ifdef INSTANCED
// Pinned clear of raylib's own attributes: raylib leaves the instance matrices attached to the
// mesh's vertex array at this location, and a shader that put them elsewhere would clobber colours.
layout(location = 12) in mat4 instanceTransform;
#endif

uniform mat4 mvp;

void main()
{
#ifdef INSTANCED
    gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
#else
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#endif
}
