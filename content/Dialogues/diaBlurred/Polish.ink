INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Opening
Jorn: Rozdział pierwszy. Oddział nocą. Telewizor gra za głośno.
Jorn: No. Wyłączony. Teraz tyka już tylko moje serce.
-> END

=== Middle
Jorn: Twarze szarzeją, kiedy odwracam wzrok. Zapisuję je, zanim wyblakną.
Jorn: Ovela na sąsiednim łóżku. Chrapie na trzy czwarte.
-> END

=== Page
Jorn: Jeszcze jedna strona. Lekarka, która nie wraca do domu.
Jorn: Jeśli utrzymam rytm, słowa zostaną ostre. Spróbujmy.
-> END
