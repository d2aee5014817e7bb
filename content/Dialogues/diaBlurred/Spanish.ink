INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Opening
Jorn: Capítulo uno. La sala de noche. La tele está demasiado alta.
Jorn: Ya. Apagada. Ahora mi corazón es lo único que hace tictac.
-> END

=== Middle
Jorn: Las caras se vuelven grises cuando aparto la vista. Las escribo antes de que se borren.
Jorn: Ovela, en la cama de al lado. Ronca en tres por cuatro.
-> END

=== Page
Jorn: Una página más. Una doctora que no se va a casa.
Jorn: Si llevo el ritmo, las palabras no se emborronan. Probemos.
-> END
