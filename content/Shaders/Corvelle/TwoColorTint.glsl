// Prints the picture in two inks: one for the shadows and one for the lights.
#include "Shaders/LensKit/Common"
uniform vec4 _ColorA = vec4(0.0, 0.0, 0.0, 1.0);
uniform vec4 _ColorB = vec4(1.0);

void main()
{
    vec4 pixel = texture(_MainTex, uv);
    fragColor = withColor(pixel, mix(_ColorA.rgb, _ColorB.rgb, luma(unpremultiply(pixel).rgb)) * pixel.a);
}
