// Brings a picture of the world onto the screen, pixel for pixel, premultiplied. With SMOOTHED, where a pixel lies
// on an edge it is blended with its neighbours along the edge, so that the stairs of a picture drawn with one sample
// a pixel turn into a ramp.

uniform sampler2D picture;
uniform vec2 origin;
uniform vec2 texel;

out vec4 pixel;

#ifdef SMOOTHED
// Brightness, with what is see-through counted as darker than black, so that the edge of the world against widgets
// beneath it is found as well.
float lightOf(vec4 color)
{
    return dot(color.rgb, vec3(0.299, 0.587, 0.114)) - (1.0 - color.a) * 0.5;
}
#endif

void main()
{
    // Read without filtering, which a software driver pays dearly for.
    ivec2 place = ivec2(gl_FragCoord.xy - origin);
    vec4 middle = texelFetch(picture, place, 0);

#ifdef SMOOTHED
    // Reads at fixed steps from the pixel cost a software driver little; a filtered read anywhere costs it dearly.
    vec4 north = texelFetchOffset(picture, place, 0, ivec2(0, 1));
    vec4 south = texelFetchOffset(picture, place, 0, ivec2(0, -1));
    vec4 east = texelFetchOffset(picture, place, 0, ivec2(1, 0));
    vec4 west = texelFetchOffset(picture, place, 0, ivec2(-1, 0));
    vec4 northWestColor = texelFetchOffset(picture, place, 0, ivec2(-1, 1));
    vec4 northEastColor = texelFetchOffset(picture, place, 0, ivec2(1, 1));
    vec4 southWestColor = texelFetchOffset(picture, place, 0, ivec2(-1, -1));
    vec4 southEastColor = texelFetchOffset(picture, place, 0, ivec2(1, -1));

    // Beyond the picture's edge there is nothing to read: the pixel itself stands in, so that the outermost ring
    // neither finds an edge against the dark nor blends with it.
    ivec2 last = textureSize(picture, 0) - 1;
    bvec4 beyond = bvec4(place.y >= last.y, place.y <= 0, place.x >= last.x, place.x <= 0);
    north = beyond.x ? middle : north;
    south = beyond.y ? middle : south;
    east = beyond.z ? middle : east;
    west = beyond.w ? middle : west;
    northWestColor = beyond.x || beyond.w ? middle : northWestColor;
    northEastColor = beyond.x || beyond.z ? middle : northEastColor;
    southWestColor = beyond.y || beyond.w ? middle : southWestColor;
    southEastColor = beyond.y || beyond.z ? middle : southEastColor;
    float northWest = lightOf(northWestColor);
    float northEast = lightOf(northEastColor);
    float southWest = lightOf(southWestColor);
    float southEast = lightOf(southEastColor);
    float here = lightOf(middle);
    float darkest = min(here, min(min(northWest, northEast), min(southWest, southEast)));
    float lightest = max(here, max(max(northWest, northEast), max(southWest, southEast)));

    // Flat colour, and gentle shading, are left as they are.
    if (lightest - darkest < max(0.04, lightest * 0.12))
    {
        pixel = middle;
        return;
    }

    // Across the change of brightness, turned a quarter: along the edge, in texels.
    vec2 along = vec2(
        (southWest + southEast) - (northWest + northEast), (northEast + southEast) - (northWest + southWest));
    float slack = max((northWest + northEast + southWest + southEast) * 0.03125, 1.0 / 128.0);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + slack), -8.0, 8.0);

    // The near blend, a sixth of the way along each way, lies among the neighbours already read: it is their bilinear
    // mix, worked out here, reaching at most a texel. A software driver runs every line here for every pixel, flat or
    // not, so each filtered read saved is saved over the whole screen.
    vec2 shift = clamp(along / 6.0, -1.0, 1.0);
    vec2 reach = abs(shift);
    vec2 stay = 1.0 - reach;
    float diagonal = reach.x * reach.y;
    bool isRising = shift.x * shift.y > 0.0;
    vec4 near = stay.x * stay.y * middle + 0.5 * stay.y * reach.x * (east + west)
        + 0.5 * stay.x * reach.y * (north + south)
        + 0.5 * diagonal * (isRising ? northEastColor + southWestColor : northWestColor + southEastColor);

    vec2 middleAt = (vec2(place) + 0.5) * texel;
    vec4 wide = 0.5 * near
        + 0.25 * (texture(picture, middleAt - along * texel / 2.0) + texture(picture, middleAt + along * texel / 2.0));

    // A wide blend that reaches past the edge's own two sides has crossed another edge, and is not to be trusted.
    float wideLight = lightOf(wide);
    pixel = wideLight < darkest || wideLight > lightest ? near : wide;
#else
    pixel = middle;
#endif
}
