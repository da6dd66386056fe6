// A blank raylib window: the floor the desktop window's figures are set against on the same machine.
// It opens a 1280 x 720 window, clears it to a light blue and shows it, and prints how long
// that took from the start of main; with "loop" it goes on clearing and showing the whole window
// at 30 frames a second, as a program that redraws everything every frame does, until it is closed.
// "loop WIDTH HEIGHT" opens a window of that size instead (the screen's, for full screen).
// Built by tools/measure-desktop.sh against the libraylib the app ships with; the few raylib
// functions it calls are declared here.
#include <stdbool.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <time.h>

typedef struct { unsigned char r, g, b, a; } Color;

void SetTraceLogLevel(int level);
void InitWindow(int width, int height, const char *title);
void SetTargetFPS(int fps);
bool WindowShouldClose(void);
void BeginDrawing(void);
void ClearBackground(Color color);
void EndDrawing(void);
void CloseWindow(void);

enum { LOG_NONE = 7 };

static double seconds(void)
{
    struct timespec now;
    clock_gettime(CLOCK_MONOTONIC, &now);
    return (double)now.tv_sec + (double)now.tv_nsec / 1e9;
}

int main(int argc, char **argv)
{
    const bool loop = argc > 1 && strcmp(argv[1], "loop") == 0;
    const int width = loop && argc > 3 ? atoi(argv[2]) : 1280;
    const int height = loop && argc > 3 ? atoi(argv[3]) : 720;
    const Color sky = { 200, 230, 255, 255 };
    const double start = seconds();
    SetTraceLogLevel(LOG_NONE);
    InitWindow(width > 0 ? width : 1280, height > 0 ? height : 720, "blank");
    BeginDrawing();
    ClearBackground(sky);
    EndDrawing();
    printf("blank window: first frame %.3f s after main\n", seconds() - start);
    fflush(stdout);
    if (loop)
    {
        SetTargetFPS(30);
        while (!WindowShouldClose())
        {
            BeginDrawing();
            ClearBackground(sky);
            EndDrawing();
        }
    }
    CloseWindow();
    return 0;
}
