INCLUDE CVFunctions.ink
VAR type = "Active"

=== Scene0
Dode_happy: Beep! Welcome to the level editor. I'm Dode, and I'll keep you company on this shift.
Dode: A level is a song, and everything that happens on its beats. Each tab down the left holds one kind of event.
Dode: Let's start with the patients. Click the heart.
-> END

=== Scene1
Dode_happy: That's the rows tab. Each row is a patient's heart monitor, and its beats live here.
Dode: The grid beside it is the timeline. The numbers along the top are bars, and each column is a beat.
Dode: Click the grid to put something on a beat.
-> END

=== Scene2
Dode_happy: Just like that! A block can be dragged, copied and set up in the panel above.
Dode: Press P to hear your level in the preview, or click a bar number to play from there.
Dode_happy: Save often. And if you miss me, I'm the little monitor in the panel at the top left. Happy building!
-> END
