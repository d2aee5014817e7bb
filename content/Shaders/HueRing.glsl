// Turns the hue inside a disc, whose rim shines.
uniform float _Hue = 0.0;                       // in whole turns
uniform vec4 _Disc = vec4(0.5, 0.5, 0.1, 0.1);  // centre and radii, in shares of the picture

const vec3 Grey = vec3(0.57735);
const float RimShare = 0.04;

void main()
{
    vec4 color = texture(_MainTex, uv);
    float reach = length((uv - _Disc.xy) / _Disc.zw);
    float angle = _Hue * 6.2831853;
    vec3 turned = mix(Grey * dot(Grey, color.rgb), color.rgb, cos(angle)) + cross(Grey, color.rgb) * sin(angle);
    turned += 0.25 * color.a * step(1.0 - RimShare, reach);
    fragColor = reach < 1.0 ? vec4(clamp(turned, 0.0, color.a), color.a) : color;
}
