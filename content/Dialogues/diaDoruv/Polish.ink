INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Performance_Cards
Doruv: Dobry wieczór. Przygotowałem kilka słów. Jedenaście kartek.
-> END

=== Performance_Board
Politician: Zarząd słucha, panie dyrektorze. Proszę się nie spieszyć. Ale bez przesady.
-> END

=== Performance_Proud
Doruv: Ten szpital trzyma rytm. Każde serce w nim. Jestem z tego... dumny.
-> END

=== Rave_Letter
Doruv: List od zarządu. „Rutynowa inspekcja. Po cichu”.
Doruv: Przeczytałem. Głośniej.
-> END
