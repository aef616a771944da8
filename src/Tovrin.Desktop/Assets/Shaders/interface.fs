#version 330

// Screen-interface rectangles: a rounded-rectangle distance field gives anti-aliased corners and edges, and the
// fill methods cut the shape in the same pass. The quad's texture coordinates run 0 to 1 across the rectangle,
// so they give the pixel's place inside it and sample the picture (or a white pixel).

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec2 rectSize;
uniform float radius;
uniform int fillMethod;
uniform float fillAmount;
uniform int fillReversed;

out vec4 finalColor;

const float Tau = 6.2831853;

void main()
{
    vec2 p = fragTexCoord * rectSize;
    vec2 halfSize = rectSize * 0.5;
    vec2 q = abs(p - halfSize) - (halfSize - vec2(radius));
    float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
    float alpha = clamp(0.5 - d, 0.0, 1.0);
    if (fillMethod == 1)
    {
        float x = fillReversed == 1 ? rectSize.x - p.x : p.x;
        alpha *= clamp(fillAmount * rectSize.x - x + 0.5, 0.0, 1.0);
    }
    else if (fillMethod == 2)
    {
        float y = fillReversed == 1 ? p.y : rectSize.y - p.y;
        alpha *= clamp(fillAmount * rectSize.y - y + 0.5, 0.0, 1.0);
    }
    else if (fillMethod == 3 && fillAmount < 1.0)
    {
        vec2 v = p - halfSize;
        float turn = atan(v.x, -v.y) / Tau;
        if (turn < 0.0) turn += 1.0;
        if (fillReversed == 1) turn = 1.0 - turn;
        // Soften the moving edge by its distance in pixels along the arc.
        alpha *= clamp((fillAmount - turn) * Tau * length(v) + 0.5, 0.0, 1.0);
    }
    vec4 texel = texture(texture0, fragTexCoord);
    finalColor = vec4(texel.rgb, texel.a * alpha) * colDiffuse * fragColor;
}
