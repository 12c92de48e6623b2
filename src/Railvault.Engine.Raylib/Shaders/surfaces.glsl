// The values of the Surface enumeration.
const int GLOSS = 1;
const int GOLD = 2;
const int GLASS = 3;
const int UNLIT = 4;
const int SKIN = 5;
const int GRAVEL = 6;
const int BRICK = 7;
const int PAVING = 8;
const int TILE = 9;
const int PLANKS = 10;
const int GRASS = 11;
const int WATER = 12;
