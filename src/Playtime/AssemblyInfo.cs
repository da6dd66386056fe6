namespace Playtime;
