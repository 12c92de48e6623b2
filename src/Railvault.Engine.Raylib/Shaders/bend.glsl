uniform mat4 toClip;

// x and y: the shift per squared unit of z; z: the second, downward curve.
uniform vec3 bend;

// The distances along z at which the two curves begin.
uniform vec2 bendStart;

// Positions are relative to the eye. Only the picture bends: light and shadow use the straight world.
vec4 project(vec3 position)
{
    vec2 beyond = max(abs(position.z) - bendStart, 0.0);
    beyond *= beyond;
    position.xy += bend.xy * beyond.x;
    position.y -= bend.z * beyond.y;
    return toClip * vec4(position, 1.0);
}
