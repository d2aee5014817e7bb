// Stands in front of every shader. Textures are sampled premultiplied, and fragColor is written premultiplied.

uniform sampler2D _MainTex;
uniform vec2 _MainTexSize; // in pixels
uniform vec2 _TargetSize;  // of the viewport, in pixels
uniform float _Time;       // scaled seconds
uniform vec4 _Color = vec4(1.0);
uniform vec4 _UvTransform = vec4(1.0, 1.0, 0.0, 0.0); // scale, then offset

vec4 premultiply(vec4 color) { return vec4(color.rgb * color.a, color.a); }
vec4 unpremultiply(vec4 color) { return color.a > 0.0 ? vec4(color.rgb / color.a, color.a) : color; }

#ifdef VERTEX

layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec2 vertexUv2;
layout(location = 3) in vec4 vertexColor;
layout(location = 4) in vec4 vertexShapeData;
layout(location = 5) in float vertexTextureSlot;

uniform mat4 _Model;
uniform mat4 _ViewProjection;

out vec2 uv;
out vec2 uv2;
out vec4 tint;
out vec3 worldPosition;
flat out vec4 shapeData;
flat out int textureSlot;

// Does all that a vertex stage must, for the vertex placed at a position of the renderer's own space.
void placeVertex(vec3 position)
{
    vec4 world = _Model * vec4(position, 1.0);
    gl_Position = _ViewProjection * world;
    worldPosition = world.xyz;
    uv = vertexUv * _UvTransform.xy + _UvTransform.zw;
    uv2 = vertexUv2;
    shapeData = vertexShapeData;
    textureSlot = int(vertexTextureSlot + 0.5);
    vec4 color = vertexColor * _Color;
    tint = premultiply(vec4(color.rgb, clamp(color.a, 0.0, 1.0)));
}

#else

in vec2 uv;   // into the main texture, from its bottom left
in vec2 uv2;  // 0 to 1 across a quad; a mesh's second coordinates
in vec4 tint; // the vertex colour times _Color, premultiplied
in vec3 worldPosition;
flat in vec4 shapeData; // the same over a shape: what its renderer gave in place of material values; else zero
flat in int textureSlot; // which of the call's main textures the shape shows: 0 is _MainTex

out vec4 fragColor;

// A shader with "#pragma main_texture_slots" reads its main texture only through these, so that shapes of different
// textures share a draw call. Elsewhere the slot is always 0 and they read _MainTex.
uniform sampler2D _MainTex1;
uniform sampler2D _MainTex2;
uniform sampler2D _MainTex3;
uniform vec2 _MainTexSize1;
uniform vec2 _MainTexSize2;
uniform vec2 _MainTexSize3;

vec4 mainTexel(vec2 at)
{
    if (textureSlot == 1)
        return texture(_MainTex1, at);
    if (textureSlot == 2)
        return texture(_MainTex2, at);
    if (textureSlot == 3)
        return texture(_MainTex3, at);
    return texture(_MainTex, at);
}

vec4 mainTexelLod(vec2 at, float lod)
{
    if (textureSlot == 1)
        return textureLod(_MainTex1, at, lod);
    if (textureSlot == 2)
        return textureLod(_MainTex2, at, lod);
    if (textureSlot == 3)
        return textureLod(_MainTex3, at, lod);
    return textureLod(_MainTex, at, lod);
}

vec2 mainTexSize()
{
    return textureSlot == 1 ? _MainTexSize1 : textureSlot == 2 ? _MainTexSize2 : textureSlot == 3 ? _MainTexSize3 : _MainTexSize;
}

#endif
