#version 330

// Soft lighting: wrapped sun light, sky/ground ambient, a faint highlight and rim, plus emission;
// distant surfaces fade into the sky's horizon colour.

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
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float fade = clamp((distance(viewPosition, fragPosition) - fadeRange.x) / max(fadeRange.y - fadeRange.x, 0.001), 0.0, 1.0);
    if (unlit == 1)
    {
        finalColor = vec4(base.rgb, base.a * (1.0 - fade));
        return;
    }
    vec3 n = normalize(fragNormal);
    vec3 toLight = -normalize(lightDirection);
    vec3 toView = normalize(viewPosition - fragPosition);
    float wrapped = clamp((dot(n, toLight) + 0.35) / 1.35, 0.0, 1.0);
    vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
    float highlight = pow(max(dot(n, normalize(toLight + toView)), 0.0), 40.0) * 0.18;
    float rim = pow(1.0 - max(dot(n, toView), 0.0), 3.0) * 0.22;
    vec3 emission = emissionColor * texture(emissionMap, fragTexCoord).rgb;
    vec3 color = base.rgb * (ambient + lightColor * wrapped) + lightColor * highlight + skyAmbient * rim + emission;
    finalColor = vec4(mix(color, fadeColor, fade), base.a);
}
