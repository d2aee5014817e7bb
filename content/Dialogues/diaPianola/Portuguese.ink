INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: Ouviu? Não tem ninguém sentado.
Zud: Então eu sento. A mão esquerda é minha.
-> END

=== Ending
MrsHalvek_happy: Que lindo. Os pássaros marcaram o tempo melhor que meu marido.
Miner_happy: Mas a lamparina fica acesa.
-> END
