#version 330
// The surface painted from noise, lit by the sun through a filtered shadow map, ambient light and
// fog worked out per vertex. No transcendental functions here: the software GL pays dearly for them. Each material kind is its own variant (KIND is defined ahead of this
// file): the software GL runs every side of a branch, so one shader for all kinds would pay for all.
// UNSHADOWED is for surfaces wholly outside the shadow map's reach, where the lookup would only say "lit".

#define PLAIN 0
#define GROUND 1
#define CONCRETE 2
#define METAL 3
#define CAMOUFLAGE 4
#define WOOD 5
#define BRICK 6
#define ASPHALT 7
#define SAND 8
#define FOLIAGE 9
#define EMISSIVE 10

in vec2 fragUV;
// Vertex colour; lit surfaces are opaque, so no alpha rides along.
in vec3 fragColor;
in vec3 fragAmbient;
in vec4 fragTerms;
in vec3 fragLight;

uniform vec4 colDiffuse;
uniform sampler2DShadow shadowMap;
// Four octaves of tiling value noise, one per channel: 8, 16, 32 and 64 cells across.
uniform sampler2D noiseMap;

uniform vec4 detailColor;
uniform float textureScale;
uniform vec3 sunColor;
uniform vec3 fogColor;
uniform float shadowStrength;

out vec4 finalColor;

vec4 noise4(vec2 p) { return texture(noiseMap, p); }

float fbm(vec2 p) { return dot(texture(noiseMap, p), vec4(0.5, 0.27, 0.15, 0.08)); }

// A smooth wave with a period of 1, like a cosine, without the cost of one.
float wave(float x)
{
    float t = abs(fract(x) - 0.5) * 2.0;
    return t * t * (3.0 - 2.0 * t);
}

float hash(vec2 p)
{
    p = fract(p * vec2(123.34, 456.21));
    p += dot(p, p + 45.32);
    return fract(p.x * p.y);
}

// Each pattern reads the noise once: four octaves come with one filtered lookup.
vec3 paint(vec3 base, vec3 detail, vec2 uv)
{
    vec2 p = uv * textureScale;
#if KIND == GROUND
    vec4 n = noise4(p / 48.0);
    float patches = smoothstep(0.44, 0.6, dot(n, vec4(0.62, 0.28, 0.1, 0.0)));
    vec3 dirt = base * (0.82 + 0.3 * n.b);
    vec3 grass = detail * (0.7 + 0.5 * n.a);
    // Grit a hand wide, faded out where it would shrink below a pixel and sparkle.
    float grit = (hash(floor(p * 7.0)) - 0.5) * (1.0 - smoothstep(0.04, 0.15, fwidth(p.x)));
    return mix(dirt, grass, patches) * (0.92 + 0.1 * n.a + 0.08 * grit);
#elif KIND == CONCRETE
    vec4 n = noise4(p / 8.0);
    vec2 seam = abs(fract(p / 3.0) - 0.5);
    float width = max(fwidth(p.x), fwidth(p.y)) / 3.0;
    float joint = smoothstep(0.0, 0.012 + width, 0.5 - max(seam.x, seam.y));
    return base * (0.8 + 0.22 * n.r + 0.12 * n.a - 0.1 * n.g * n.g) * mix(0.75, 1.0, joint);
#elif KIND == METAL
    vec4 n = noise4(p / 10.0);
    float fade = 1.0 - smoothstep(0.3, 0.7, fwidth(p.x) * 3.8);
    float ridge = 0.88 + 0.24 * (wave(p.x * 3.8) - 0.5) * fade;
    float rust = smoothstep(0.6, 0.8, dot(n, vec4(0.55, 0.3, 0.15, 0.0)));
    return mix(base * ridge * (0.9 + 0.15 * n.a), detail, rust * 0.8);
#elif KIND == CAMOUFLAGE
    vec4 a = noise4(p / 8.0);
    float n = dot(a, vec4(0.65, 0.35, 0.0, 0.0));
    float m = dot(a, vec4(0.0, 0.45, 0.55, 0.0));
    vec3 c = mix(base, detail, smoothstep(0.49, 0.51, n));
    c = mix(c, base * 0.4, smoothstep(0.6, 0.62, m));
    c = mix(c, mix(base, vec3(0.62, 0.56, 0.4), 0.65), smoothstep(0.64, 0.66, n) * (1.0 - smoothstep(0.6, 0.62, m)));
    return c * (0.94 + 0.1 * a.a);
#elif KIND == WOOD
    float plank = floor(p.y * 4.0);
    float tint = 0.82 + 0.3 * hash(vec2(plank, 3.7));
    float bend = fbm(vec2(p.x / 16.0, p.y / 2.0));
    float grain = mix(wave((p.x + bend * 0.8) * 6.0), 0.5, smoothstep(0.3, 0.7, fwidth(p.x) * 6.0));
    float gap = smoothstep(0.0, 0.05 + fwidth(p.y) * 8.0, abs(fract(p.y * 4.0) - 0.5) * 2.0 - 0.9);
    return mix(base, detail, grain * 0.45) * tint * (1.0 - 0.45 * gap);
#elif KIND == BRICK
    vec2 b = vec2(p.x / 0.25, p.y / 0.085);
    float row = floor(b.y);
    b.x += mod(row, 2.0) * 0.5;
    vec2 cell = fract(b);
    // Mortar at least a pixel wide, fading to an even tone where bricks get too small to draw.
    vec2 width = max(fwidth(b), vec2(1e-4));
    vec2 line = smoothstep(vec2(0.05, 0.12), vec2(0.05, 0.12) + width, cell);
    float far = smoothstep(0.25, 0.6, max(width.x, width.y));
    float tone = mix(0.78 + 0.38 * hash(floor(b) + 0.31), 0.97, far);
    vec4 n = noise4(p / 2.0);
    vec3 brick = base * tone * (0.92 + 0.14 * n.a);
    vec3 mortar = detail * (0.9 + 0.1 * n.b);
    return mix(mix(mortar, brick, line.x * line.y), mix(detail, base, 0.85), far * 0.6);
#elif KIND == ASPHALT
    vec4 n = noise4(p / 16.0);
    return base * (0.8 + 0.22 * n.r + 0.1 * n.g + 0.12 * n.a);
#elif KIND == SAND
    vec4 n = noise4(p / 6.0);
    float ripple = wave(p.x * 0.8 + n.r);
    return base * (0.86 + 0.08 * ripple + 0.1 * n.a);
#elif KIND == FOLIAGE
    vec4 n = noise4(p / 3.0);
    float holes = smoothstep(0.62, 0.85, n.b);
    return mix(base, detail, n.g) * (1.0 - 0.5 * holes);
#else
    return base;
#endif
}

void main()
{
    vec3 tint = colDiffuse.rgb * fragColor;
#if KIND == EMISSIVE
    finalColor = vec4(tint, 1.0);
#else
    vec3 albedo = paint(tint, detailColor.rgb * fragColor, fragUV);
#ifdef UNSHADOWED
    float lit = 1.0;
#else
    // Two filtered compares half a texel apart on a diagonal that flips from pixel to pixel: neighbours together weigh
    // 3×3 texels as a tent. A single compare ramps over one texel, and a shadow's edge then steps texel by texel, in
    // bands across the ground. Outside the box the sun is not blocked.
    vec2 o = 0.5 / vec2(textureSize(shadowMap, 0));
    o.x *= mod(floor(gl_FragCoord.x) + floor(gl_FragCoord.y), 2.0) * 2.0 - 1.0;
    float sun = texture(shadowMap, fragLight + vec3(-o, 0.0)) + texture(shadowMap, fragLight + vec3(o, 0.0));
    float lit = mix(1.0, sun * 0.5, fragTerms.z * shadowStrength);
#endif
    vec3 color = albedo * (fragAmbient + sunColor * (fragTerms.w * lit)) + sunColor * (fragTerms.y * lit);
    finalColor = vec4(mix(color, fogColor, fragTerms.x), 1.0);
#endif
}
