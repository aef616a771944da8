#version 330

// Soft lighting: wrapped sun light, sky/ground ambient, a faint highlight and rim, plus emission;
// distant surfaces fade into the sky's horizon colour. Built with PLAIN_SURFACE for surfaces of one colour without
// pictures or emission (the instanced draws): a software renderer then skips both texture reads on every pixel.

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D emissionMap;
uniform vec4 colDiffuse;
uniform vec3 emissionColor;
uniform vec3 lightDirection;
uniform vec3 lightColor;
uniform vec3 skyAmbient;
uniform vec3 groundAmbient;
uniform vec3 viewPosition;
uniform int unlit;
uniform vec3 fadeColor;
uniform vec2 fadeRange;

out vec4 finalColor;

void main()
{
    vec3 toEye = viewPosition - fragPosition;
    float eyeDistance = length(toEye);
    float fade = clamp((eyeDistance - fadeRange.x) / max(fadeRange.y - fadeRange.x, 0.001), 0.0, 1.0);
#ifdef PLAIN_SURFACE
    vec4 base = colDiffuse * fragColor;
    vec3 emission = vec3(0.0);
#else
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    if (unlit == 1)
    {
        finalColor = vec4(base.rgb, base.a * (1.0 - fade));
        return;
    }
    vec3 emission = emissionColor * texture(emissionMap, fragTexCoord).rgb;
#endif
    vec3 n = normalize(fragNormal);
    vec3 toLight = -normalize(lightDirection);
    vec3 toView = toEye / max(eyeDistance, 0.0001);
    float wrapped = clamp((dot(n, toLight) + 0.35) / 1.35, 0.0, 1.0);
    vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
    // The 40th power by squaring (x^32 * x^8) and the cube by products: the same curves as pow, far cheaper per pixel.
    float h = max(dot(n, normalize(toLight + toView)), 0.0);
    float h2 = h * h;
    float h8 = h2 * h2 * h2 * h2;
    float h32 = h8 * h8 * h8 * h8;
    float highlight = h32 * h8 * 0.18;
    float edge = 1.0 - max(dot(n, toView), 0.0);
    float rim = edge * edge * edge * 0.22;
    vec3 color = base.rgb * (ambient + lightColor * wrapped) + lightColor * highlight + skyAmbient * rim + emission;
    finalColor = vec4(mix(color, fadeColor, fade), base.a);
}
