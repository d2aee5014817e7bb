INCLUDE CVFunctions.ink
VAR type = "Passive"

// O último jogo do Rusko: as conversas entre as entradas e o que se diz após cada derrota, pelo compasso.

=== Before_Roof
Athlete: O treinador diz que meu joelho acabou. Mais um jogo e depois o banco de vez.
Samurai: Então jogamos como se fosse o primeiro.
Zud: Para o telhado, os dois. Mantenham o coração dele no ritmo.
-> END

=== Before_Storm
BrewinBarista: O céu escureceu sobre o campo. Rusko, você não precisa vencer.
Athlete: Eu sei. Só quero terminar.
-> END

=== Ending
Athlete_happy: Último out. ...Não doeu. Nem uma vez.
Samurai: Um bom jogo termina no ritmo.
BrewinBarista_happy: O café é por minha conta. Para todos.
-> END

=== GameOver_WithDeaths_1
Zud: A Mirel arremessa no ritmo. Rebata com ela, não depois.
-> END

=== GameOver_WithDeaths_2
Athlete: Essa foi no meu coração. De novo, doutor.
-> END

=== GameOver_WithDeaths_3
Zud: Cada erro do taco cai no Rusko. Conte as xícaras, estagiário.
-> END

=== GameOver_WithDeaths_Max
Zud: Respire. O jogo espera por nós.
-> END

=== GameOver_AfterBar_99_WithDeaths_1
Athlete: O telhado está escorregadio. Estou bem. De novo.
-> END

=== GameOver_AfterBar_99_WithDeaths_2
Samurai: O verão não dura. Este erro também não.
-> END

=== GameOver_AfterBar_99_WithDeaths_3
Zud: A melodia do telhado é longa. Segure cada nota até o fim.
-> END

=== GameOver_AfterBar_99_WithDeaths_Max
Zud: Já é outono. Começamos do telhado.
-> END

=== GameOver_AfterBar_151_WithDeaths_1
BrewinBarista: A tempestade está alta demais. Ouça minhas xícaras, não o trovão.
-> END

=== GameOver_AfterBar_151_WithDeaths_2
Athlete: Dois fora. Ainda tenho uma rebatida em mim.
-> END

=== GameOver_AfterBar_151_WithDeaths_3
Zud: Agora as bolas vêm em pares. Dois sinais, duas rebatidas.
-> END

=== GameOver_AfterBar_151_WithDeaths_Max
Zud: A tempestade quase passou. O jogo também. Mais uma vez.
-> END

=== GameOver_AfterBar_185_WithDeaths_1
Athlete: Tão perto. A barra está quase vazia, doutor.
-> END

=== GameOver_AfterBar_185_WithDeaths_2
Samurai: As últimas entradas pedem paciência, não força.
-> END

=== GameOver_AfterBar_185_WithDeaths_3
Zud: Faltam seis compassos. Cada acerto conta em dobro, e cada erro também.
-> END

=== GameOver_AfterBar_185_WithDeaths_Max
Zud: Descanse as mãos. Terminamos isso juntos.
-> END
