#version 330
// Depth is all the shadow pass keeps.

void main()
{
}
