#version 330

// Many copies of one mesh in one draw. Each copy's model matrix arrives as an attribute; its colour rides in the
// matrix's bottom row, which is always (0, 0, 0, 1) for a placement, and is put back before use.

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in mat4 instanceTransform;

uniform mat4 mvp;

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec4 fragColor;

void main()
{
    mat4 model = instanceTransform;
    fragColor = vec4(model[0][3], model[1][3], model[2][3], 1.0);
    model[0][3] = 0.0;
    model[1][3] = 0.0;
    model[2][3] = 0.0;
    model[3][3] = 1.0;
    fragPosition = vec3(model * vec4(vertexPosition, 1.0));
    fragTexCoord = vertexTexCoord;
    // The cofactor matrix is the inverse transpose up to scale: right for normals under any scale, and cheap.
    mat3 m = mat3(model);
    mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
    fragNormal = normalize(cofactor * vertexNormal);
    gl_Position = mvp * vec4(fragPosition, 1.0);
}
