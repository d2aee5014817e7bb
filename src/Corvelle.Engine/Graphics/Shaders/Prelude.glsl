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

uniform mat4 _Model;
uniform mat4 _ViewProjection;

out vec2 uv;
out vec2 uv2;
out vec4 tint;
out vec3 worldPosition;
flat out vec4 shapeData;

// Does all that a vertex stage must, for the vertex placed at a position of the renderer's own space.
void placeVertex(vec3 position)
{
    vec4 world = _Model * vec4(position, 1.0);
    gl_Position = _ViewProjection * world;
    worldPosition = world.xyz;
    uv = vertexUv * _UvTransform.xy + _UvTransform.zw;
    uv2 = vertexUv2;
    shapeData = vertexShapeData;
    vec4 color = vertexColor * _Color;
    tint = premultiply(vec4(color.rgb, clamp(color.a, 0.0, 1.0)));
}

#else

in vec2 uv;   // into the main texture, from its bottom left
in vec2 uv2;  // 0 to 1 across a quad; a mesh's second coordinates
in vec4 tint; // the vertex colour times _Color, premultiplied
in vec3 worldPosition;
flat in vec4 shapeData; // the same over a shape: what its renderer gave in place of material values; else zero

out vec4 fragColor;

#endif
