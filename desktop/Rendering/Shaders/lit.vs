#version 330
// Lit surfaces. Everything that is exact or smooth enough per vertex is done here, because the
// software GL spends its time per pixel: sun facing and ambient (exact on flat faces), fog, the
// specular glint, and the position in the sun's shadow map (affine, so exact when interpolated).
// Vertices run on one thread there, so no pow, exp or inverse: cheap rational stand-ins instead.
// INSTANCED takes the model matrix per instance (props: turned and evenly scaled).

#define GROUND 1

in vec3 vertexPosition;
in vec3 vertexNormal;
in vec2 vertexTexCoord;
in vec4 vertexColor;
#ifdef INSTANCED
// Pinned clear of raylib's own attributes: raylib leaves the instance matrices attached to the
// mesh's vertex array at this location, and a shader that put them elsewhere would clobber colours.
layout(location = 12) in mat4 instanceTransform;
#endif

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

uniform float roughness;
uniform vec3 viewPos;
uniform vec3 towardsSun;
uniform vec3 ambientSky;
uniform vec3 ambientGround;
uniform float fogDensity;
uniform mat4 lightViewProjection;
uniform float shadowWorldTexel;

out vec2 fragUV;
out vec3 fragColor;
out vec3 fragAmbient;
// x fog, y specular, z how far inside the shadow box (0 at its edge), w sun facing.
out vec4 fragTerms;
out vec3 fragLight;

void main()
{
#ifdef INSTANCED
    mat4 model = instanceTransform;
    mat3 normalMatrix = mat3(model);
    gl_Position = mvp * model * vec4(vertexPosition, 1.0);
#else
    mat4 model = matModel;
    mat3 normalMatrix = mat3(matNormal);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#endif
    vec3 world = (model * vec4(vertexPosition, 1.0)).xyz;
    vec3 n = normalize(normalMatrix * vertexNormal);
    float facing = max(dot(n, towardsSun), 0.0);

    vec3 toEye = viewPos - world;
    float distanceSquared = dot(toEye, toEye);
    float shine = 1.0 - roughness;
    vec3 halfway = normalize(towardsSun + toEye * inversesqrt(max(distanceSquared, 1e-8)));
    // Schlick's stand-in for pow(x, k).
    float x = max(dot(n, halfway), 0.0);
    float k = mix(6.0, 80.0, shine);
    float specular = facing > 0.0 ? x / (k - k * x + x) * shine * 0.6 : 0.0;
    // Close to 1 − exp(−(d·density)²), the exponential-squared fog.
    float depth = distanceSquared * fogDensity * fogDensity;
    float fog = depth / (1.0 + depth);

#ifdef UNSHADOWED
    vec3 light = vec3(0.0);
    float inside = 0.0;
#else
    // Sampled a little off the surface, further where the sun grazes it, to keep acne away.
    vec3 lifted = world + n * shadowWorldTexel * (1.5 + 2.5 * (1.0 - facing));
    vec3 light = (lightViewProjection * vec4(lifted, 1.0)).xyz * 0.5 + 0.5;
    vec2 edge = min(light.xy, 1.0 - light.xy);
    float inside = smoothstep(0.0, 0.08, min(edge.x, edge.y));
#endif

#if KIND == GROUND
    // Painted from above; where the ground turns steep (the feet of the hills) the height is fed in along the
    // slope, so the paint keeps its size there instead of running down in streaks. Flat ground is unchanged.
    fragUV = world.xz - n.xz * world.y;
#else
    fragUV = vertexTexCoord;
#endif
    fragColor = vertexColor.rgb;
    fragAmbient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
    fragTerms = vec4(fog, specular, inside, facing);
    fragLight = vec3(light.xy, min(light.z, 1.0) - 0.0004);
}
