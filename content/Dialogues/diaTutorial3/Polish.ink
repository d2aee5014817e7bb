INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Tutorial0
Veduz: Państwo Halvekowie wychodzą dziś wieczorem, a ich serca idą z nimi.
Veduz: Najpierw jego rząd: licz do siedmiu, jak zawsze, i naciśnij na siódme.
~ wait(22)
-> END

=== Tutorial1
Veduz: Teraz jej. „Get, set” daje ci przerwę: ona klaszcze, a ty naciskasz po tej samej przerwie.
~ wait(18)
Veduz: A teraz oba naraz. Jego siódme, potem jej odpowiedź. Nie puszczaj żadnego.
~ wait(20)
Veduz_happy: Pięknie. Pięćdziesiąt lat po ślubie, a wciąż trzymają razem rytm. Ruszaj.
-> END
