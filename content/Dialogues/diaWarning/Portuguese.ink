INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Slam
Dode: Bip! Uma coisinha antes do seu plantão, doc.
Dode_surprised: Tem médico que bate no botão como se ele estivesse devendo dinheiro.
Dode: Bater com força é lento. A mão sai atrasada, chega atrasada, e a batida já passou.
-> END

=== Tap
Dode_happy: Em vez disso, dê um toquinho: um aperto leve e rápido, bem na sétima batida.
Dode: Vai, toque qualquer tecla. Vou te mostrar que eu ouvi.
Dode_happy: Mão leve, coração firme. Rumo à ala!
-> END
