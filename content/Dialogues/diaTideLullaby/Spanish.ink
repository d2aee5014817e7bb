INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: El cartel dice cerrado. [smallPause]¿Puedo esperar aquí dentro?
BrewinBarista_happy: Solo si no te importa que cante mientras limpio.
-> END

=== Ending
HoodieBoy_happy: ¿Qué canción era esa?
BrewinBarista_happy: Una de mi tierra. [smallPause]El mar la cantó primero.
-> END
