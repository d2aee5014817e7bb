// Takes the colour out.
#include "Shaders/LensKit/Common"

void main()
{
    vec4 pixel = texture(_MainTex, uv);
    fragColor = withColor(pixel, vec3(luma(pixel.rgb)));
}
